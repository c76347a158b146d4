/*
 * Decides per category and kind whether a log line goes on to the handler behind the filter.
 * LogTypeFlags holds one switch per kind, and Handler keeps a set of them per category in
 * enabledCategoryMap, which the EnableCategory overloads edit. WriteLine takes the category from
 * the line's arguments, asks CategoryEnabled, and forwards or drops the line.
 */
namespace Vantorel;

public static partial class DebugLogging
{
    /// <summary>Which kinds of line pass.</summary>
    public record struct LogTypeFlags
    {
        public bool log;
        public bool warning;
        public bool error;

        /// <summary>The flag of <see cref="LogKind.Assert"/>.</summary>
        public bool asset;

        public bool exception;

        public LogTypeFlags(bool allSet) => log = warning = error = asset = exception = allSet;

        public readonly bool Empty => this == default;

        public readonly bool Get(LogKind logType) => logType switch
        {
            LogKind.Log => log,
            LogKind.Warning => warning,
            LogKind.Error => error,
            LogKind.Assert => asset,
            LogKind.Exception => exception,
            _ => false,
        };

        public void Set(LogKind logType, bool enabled) => this = logType switch
        {
            LogKind.Log => this with { log = enabled },
            LogKind.Warning => this with { warning = enabled },
            LogKind.Error => this with { error = enabled },
            LogKind.Assert => this with { asset = enabled },
            LogKind.Exception => this with { exception = enabled },
            _ => this,
        };

        /// <summary>
        /// Forms the union of both sets: error alone plus log alone gives error and log, and a flag
        /// already set is not cleared.
        /// </summary>
        public void Add(LogTypeFlags other)
        {
            foreach (var logType in Enum.GetValues<LogKind>())
                Set(logType, Get(logType) || other.Get(logType));
        }
    }

    /// <summary>The filter, in front of the handler that the engine had when this was made. Exceptions always pass.</summary>
    public sealed class Handler(IReadOnlySet<string> categorySet) : IEngineLogHandler
    {
        private readonly Dictionary<string, LogTypeFlags> enabledCategoryMap = [];
        private IEngineLogHandler defaultHandler = EngineLog.Handler;

        /// <summary>Empty flags switch the category off, even when additive.</summary>
        public void EnableCategory(string category, LogTypeFlags flags, bool additive)
        {
            if (flags.Empty)
            {
                enabledCategoryMap.Remove(category);
                return;
            }

            if (additive)
                flags.Add(enabledCategoryMap.GetValueOrDefault(category));
            enabledCategoryMap[category] = flags;
        }

        public void EnableCategory(string category, LogKind logType, bool enabled)
        {
            // A category without an entry starts with all flags off. Clearing the last flag leaves
            // an empty set, which the other overload turns into removal of the entry.
            var flags = enabledCategoryMap.GetValueOrDefault(category);
            flags.Set(logType, enabled);
            EnableCategory(category, flags, additive: false);
        }

        /// <summary>
        /// An undeclared category borrows the flags of Uncategorised, while a declared one without
        /// an entry gets default flags and so is off for every kind.
        /// </summary>
        public bool CategoryEnabled(string category, LogKind logType) =>
            enabledCategoryMap.GetValueOrDefault(categorySet.Contains(category) ? category : Uncategorised).Get(logType);

        /// <inheritdoc cref="EmbedHandler"/>
        public IEngineLogHandler Embed(IEngineLogHandler handler) => Interlocked.Exchange(ref defaultHandler, handler);

        public void WriteLine(LogKind kind, EngineObject? context, string format, params object?[] arguments)
        {
            // The first argument counts as a tag only if at least one more follows: ("Net",
            // "text") is looked up under Net, but ("text") alone under Uncategorised. The tag
            // stays in the forwarded arguments.
            if (CategoryEnabled(arguments is [var tag, _, ..] ? $"{tag}" : Uncategorised, kind))
                defaultHandler.WriteLine(kind, context, format, arguments);
        }

        public void WriteException(Exception exception, EngineObject? context) =>
            defaultHandler.WriteException(exception, context);
    }
}

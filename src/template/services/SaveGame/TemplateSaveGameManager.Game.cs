namespace Template;

public sealed partial class TemplateSaveGameManager
{
    /// <summary>One save game. Of a damaged text it keeps the values that are sound, if any can be told apart.</summary>
    public sealed class Game
    {
        public Game() : this(debug: false, NameOf(Device.Clock.LocalNow)) { }

        public Game(string contents) : this(contents, Device.Clock.LocalNow) { }

        public Game(string contents, double epochSeconds)
            : this(contents, Device.Clock.ToLocal(DateTime.UnixEpoch.AddSeconds(epochSeconds))) { }

        public Game(string contents, DateTime time) : this(contents, NameOf(time)) { }

        public Game(string contents, string name) : this(debug: false, contents, name) { }

        public Game(Dictionary<string, object?> database, string name) : this(debug: true, name) => Database = database;

        public Game(bool debug, string name) => (Debug, Name) = (debug, name);

        public Game(bool debug, string contents, string name) : this(debug, name)
        {
            Database = SaveGameJson.Read(contents, out var error) ?? [];
            var unsound = Database.Keys.Where(key => !SaveGameJson.IsStorable(Database[key])).ToList();
            unsound.ForEach(key => Database.Remove(key));
            Damage = unsound is [] ? error : new InvalidDataException($"{unsound.Count} value(s) are of no supported type.");
        }

        public string Name { get; }

        public Dictionary<string, object?> Database { get; } = [];

        /// <summary>Made by a debug operation, so the platform hears nothing of it.</summary>
        public bool Debug { get; }

        /// <summary>What was wrong with the text that the game was read from, if anything.</summary>
        public Exception? Damage { get; }

        public string Contents => SaveGameJson.Write(Database);

        private static string NameOf(DateTime time) => $"{time:D} {time:t}";
    }
}

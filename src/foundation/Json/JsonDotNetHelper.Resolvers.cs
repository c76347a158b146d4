/*
 * Builds Newtonsoft contracts from the framework's attributes. For an object type,
 * CreateObjectContract first records the opt-in types; the base class then calls
 * GetSerializableMembers to gather members and CreateProperty to ignore, open up, rename or
 * convert each one. Subclasses steer the choice through the Force methods. Both type sets belong
 * to the resolver and grow as contracts are built.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Vantorel.Json;

public static partial class JsonDotNetHelper
{
    /// <summary>Chooses and names the members of an object by the framework's serialisation attributes.</summary>
    public class CustomContractResolver : DefaultContractResolver
    {
        private const BindingFlags AllDeclared = BindingFlags.DeclaredOnly
            | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

        private readonly HashSet<Type> optInSet = [];

        /// <summary>The types met so far. A reader creates these unprompted, so JSON gains nothing by naming them.</summary>
        internal HashSet<Type> DeclaredTypes { get; } = [];

        protected virtual bool ForceIncludeProperty(JsonProperty property) => false;

        protected virtual bool ForceIgnoreProperty(JsonProperty property) => false;

        /// <summary>Whether to take a member that the default search passes over.</summary>
        protected virtual bool ForceSerialisation(MemberInfo member) => Attribute.IsDefined(member, typeof(SerialiseInclude));

        protected override JsonContract CreateContract(Type objectType)
        {
            // Contracts are cached per resolver, so this runs when a type is first met. The type
            // binder holds this same set and sees it grow during a read.
            DeclaredTypes.Add(objectType);
            return base.CreateContract(objectType);
        }

        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            // Must precede the base call, which creates the properties that consult the set.
            // Members declared in an unmarked base of a marked class are not left out by opt-in,
            // as that base does not enter the set.
            optInSet.UnionWith(SelfAndBases(objectType).Where(type => type.IsDefined(typeof(SerialiseOptIn), inherit: true)));
            return base.CreateObjectContract(objectType);
        }

        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            // Searches each level separately, because reflection on a subclass does not return its
            // bases' private members. Indexers are passed over, as they cannot be read without
            // arguments.
            var forced = SelfAndBases(objectType)
                .SelectMany(type => type.GetFields(AllDeclared).Concat<MemberInfo>(
                    type.GetProperties(AllDeclared).Where(property => property.GetIndexParameters().Length == 0)))
                .Where(member => !member.IsDefined(typeof(CompilerGeneratedAttribute)) && ForceSerialisation(member));
            // Where names are equal, the member from the default search wins over the forced one.
            return [.. base.GetSerializableMembers(objectType).UnionBy(forced, member => member.Name)];
        }

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            var marks = member.GetCustomAttributes<SerialiseInclude>(inherit: true).ToArray();
            if (marks.Length == 0 && !ForceIncludeProperty(property))
            {
                // Or-ing keeps an ignore that the base class has already set.
                property.Ignored |= Attribute.IsDefined(member, typeof(SerialiseIgnore))
                    || ForceIgnoreProperty(property)
                    || optInSet.Contains(member.DeclaringType!);
                return property;
            }

            OpenUp(property, member);
            if (marks.OfType<SerialiseName>().FirstOrDefault() is { } rename)
                property.PropertyName = rename.Name;
            // Comes after the rename, so a name given by this mark replaces the one from
            // SerialiseName.
            if (marks.OfType<SerialiseEnumerationAsString>().FirstOrDefault() is { } asString)
                WriteByName(property, asString);
            return property;
        }

        private static IEnumerable<Type> SelfAndBases(Type type) => type.GetBaseTypes().Prepend(type);

        private static void OpenUp(JsonProperty property, MemberInfo member)
        {
            // An automatic property without a setter can only be restored through the field behind it.
            if (member is PropertyInfo { CanWrite: false }
                && member.DeclaringType!.GetField($"<{member.Name}>k__BackingField", AllDeclared) is { } backingField)
            {
                // The checks below now see the field, so int Count { get; } becomes readable and
                // writable. A computed property has no such field and stays read-only.
                member = backingField;
                property.ValueProvider = new ReflectionValueProvider(backingField);
            }
            property.Readable = member is not PropertyInfo { CanRead: false };
            // Constants can be written to JSON but not restored; readonly fields still count as
            // writable.
            property.Writable = member is not (PropertyInfo { CanWrite: false } or FieldInfo { IsLiteral: true });
        }

        private static void WriteByName(JsonProperty property, SerialiseEnumerationAsString mark)
        {
            if (property.Converter is not null)
            {
                throw new InvalidOperationException(
                    $"Would override custom propery converter: {property.Converter}: because of attribute: {mark}");
            }

            var converter = new StringEnumConverter { NamingStrategy = mark.LowerCase ? LowerCaseNames.Instance : null };
            // An enumeration or its nullable form passes; a list of enumerations is refused.
            if (!converter.CanConvert(property.PropertyType!))
                throw new InvalidOperationException($"Cannot convert: {property.PropertyName}: with StringEnumConverter");

            property.Converter = converter;
            if (!string.IsNullOrEmpty(mark.Name))
                property.PropertyName = mark.Name;
        }

        private sealed class LowerCaseNames : NamingStrategy
        {
            public static readonly LowerCaseNames Instance = new();

            /// <summary>
            /// Invariant casing gives the same JSON in every culture: INFO becomes info even under
            /// Turkish settings.
            /// </summary>
            protected override string ResolvePropertyName(string name) => name.ToLowerInvariant();
        }
    }
}

using Newtonsoft.Json.Converters;
using Newtonsoft.Json.Serialization;

namespace Vantorel.Json;

public static partial class JsonDotNetHelper
{
    /// <summary>Has the engine create the data assets that are read, so that their hooks run.</summary>
    public sealed class ScriptableObjectConverter : CustomCreationConverter<DataAsset>
    {
        public override DataAsset Create(Type objectType) => DataAsset.Create(objectType);
    }

    /// <summary>Leaves out what the engine keeps in a data asset, so that only the asset's own data is serialised.</summary>
    public class ScriptableObjectContractResolver : CustomContractResolver
    {
        protected override bool ForceIgnoreProperty(JsonProperty property) =>
            property.PropertyName is "name" or "hideFlags"
            || property.DeclaringType == typeof(DataAsset)
            || property.DeclaringType == typeof(EngineObject);
    }
}

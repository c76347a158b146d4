/*
 * Gives each type of setting a slot class that nodes can declare fields of. The plain ones add
 * only the type to DataValue, which decides what is read and raises the events. Text slots add a
 * write that skips an equal text, shader slots carry the name of a material property, and the key
 * slot keeps strings of its own. That last one gets its converter from Initialise, and Refresh is
 * to be called when the language changes.
 */
using Vantorel.Cache;
using Vantorel.Localisation;

namespace Vantorel.Ui;

// The kinds of slot. Each refers to the value node of the same type.
public abstract partial class UiDataStorageNode
{
    public sealed class BooleanValue : DataValue<bool>;
    public sealed class IntegerValue : DataValue<int>;
    public sealed class FloatValue : DataValue<float>;
    public sealed class ColourValue : DataValue<Colour>;
    public sealed class RectangleValue : DataValue<Rect>;
    public sealed class Vector3Value : DataValue<Vector3>;
    public sealed class SpriteValue : DataValue<Sprite?>;
    /// <summary>
    /// Arrays compare by identity: writing another array with the same sprites counts as a change,
    /// writing the same array after an edit in place does not.
    /// </summary>
    public sealed class SpriteArrayValue : DataValue<Sprite[]?>;
    public sealed class TextureValue : DataValue<Texture?>;
    public sealed class MaterialValue : DataValue<Material?>;
    public sealed class PrefabValue : DataValue<SceneObject?>;
    public sealed class RectTransformValue : DataValue<RectTransform?>;
    public sealed class RectTransformChildValue : DataValue<RectTransformChild>;
    public sealed class FontValue : DataValue<Font?>;
    /// <summary>
    /// Has the same value type as FontValue, so either slot can refer to either kind of font node.
    /// </summary>
    public sealed class SdfTextFontValue : DataValue<Font?>;
    public sealed class VideoClipValue : DataValue<VideoClip?>;
    public sealed class TransformInsetValue : DataValue<RectTransformInset?>;

    public abstract class EnumerationValue<TEnumeration> : DataValue<TEnumeration> where TEnumeration : struct, Enum;
    public sealed class FontStyleValue : EnumerationValue<FontStyle>;
    public sealed class SdfTextFontStyleValue : EnumerationValue<TextStyles>;
    public sealed class TextAnchorValue : EnumerationValue<TextAnchor>;
    public sealed class InputContentTypeValue : EnumerationValue<UiDataStorageNodeInput.ContentType>;

    public sealed class ColourShaderValue : ShaderValue<Colour>;
    public sealed class FloatShaderValue : ShaderValue<float>;

    public sealed class StringValue : DataValue<string?>
    {
        /// <summary>
        /// An empty text is still a written value and hides the value node and the constant; Unset
        /// lets them through again.
        /// </summary>
        public void SetEmpty() => Value = "";

        /// <summary>Writes a text unless the slot reads it already, and answers whether it wrote.</summary>
        internal bool Replace(string text)
        {
            // Assigned comes first because reading an empty slot throws. The text compared may be
            // the constant: if that is what the slot reads and it is "a", Replace("a") writes
            // nothing and the slot goes on following it.
            if (Assigned && Value == text)
                return false;

            Value = text;
            return true;
        }
    }

    public sealed class StringBoolPairValue : DataValue<StringBoolPair>
    {
        public void SetEmpty() => Value = default;
    }

    public sealed class StringIntPairValue : DataValue<StringIntPair>
    {
        public void SetEmpty() => Value = default;
    }

    public sealed class StringFloatPairValue : DataValue<StringFloatPair>
    {
        public void SetEmpty() => Value = default;
    }

    public sealed class CacheUrlValue : DataValue<CacheUrl?>
    {
        public void SetEmpty() => Value = new CacheUrl();
    }

    /// <summary>Names a property of a material.</summary>
    public interface IShaderName
    {
        string ShaderName { get; }
    }

    /// <summary>A slot that drives a property of a material.</summary>
    public abstract class ShaderValue<TValue> : DataValue<TValue>, IShaderName
    {
        [Stored] private string shaderName = "";

        public string ShaderName => shaderName;
    }

    /// <summary>A slot for a text key. Writing copies the key into the slot's own string, so it is never a change.</summary>
    public sealed class LocalisationValue : DataValue<LocalisationString>
    {
        public LocalisationValue() => (constantValue, currentValue) = (new LocalisationString(), new LocalisationString());

        public ILocalisationConverter? Converter { get; private set; }

        public override LocalisationString Value
        {
            set
            {
                // Unset leaves null here, so the next write makes a new string, with the converter
                // that Initialise stored.
                currentValue ??= new LocalisationString(Converter, null);
                currentValue.Copy(value);
                // Old and new value are the same object here: onAssigned gets it twice, and onSet
                // follows if no written value was in force.
                base.Value = currentValue;
            }
        }

        public void Initialise(ILocalisationConverter? converter)
        {
            Converter = converter;
            constantValue.Initialise(converter);
            // Null between Unset and the next write.
            currentValue?.Initialise(converter);
        }

        /// <summary>Makes the next read translate again.</summary>
        public void Refresh()
        {
            constantValue.Refresh();
            currentValue?.Refresh();
        }
    }
}

/*
 * Closes the generic element value over each type that populators read, so that a populator can
 * declare a short field type and fill it with a bare new(slot, default). The classes add no
 * behaviour of their own: the choice between slot and default, change tracking and observation are
 * all inherited. The simple kinds pass both arguments straight on, while the child, pair and
 * localisation kinds first build the default in the type that the slot holds. A null slot leaves
 * the default in force.
 */
using Vantorel.Cache;
using Vantorel.Localisation;
using static Vantorel.Ui.UiDataStorageNode;

namespace Vantorel.Ui;

// The kinds of element value. Each takes a slot, which may be absent, and the default.
public abstract partial class UiPopulator
{
    public sealed class BooleanValue(DataValue<bool>? slot, bool value) : ElementValue<bool>(slot, value);
    public sealed class IntegerValue(DataValue<int>? slot, int value) : ElementValue<int>(slot, value);
    public sealed class FloatValue(DataValue<float>? slot, float value) : ElementValue<float>(slot, value);
    public sealed class ColourValue(DataValue<Colour>? slot, Colour value) : ElementValue<Colour>(slot, value);
    public sealed class RectangleValue(DataValue<Rect>? slot, Rect value) : ElementValue<Rect>(slot, value);
    public sealed class Vector3Value(DataValue<Vector3>? slot, Vector3 value) : ElementValue<Vector3>(slot, value);
    /// <summary>
    /// A slot that counts as assigned while it holds null yields null and not the default, since
    /// the base tests Assigned and never the value.
    /// </summary>
    public sealed class StringValue(DataValue<string?>? slot, string? value) : ElementValue<string?>(slot, value);
    public sealed class SpriteValue(DataValue<Sprite?>? slot, Sprite? value) : ElementValue<Sprite?>(slot, value);
    /// <summary>
    /// Arrays compare by reference in UpdateDefault, so a new array with the same sprites replaces
    /// the default and counts as a change.
    /// </summary>
    public sealed class SpriteArrayValue(DataValue<Sprite[]?>? slot, Sprite[]? value) : ElementValue<Sprite[]?>(slot, value);
    public sealed class MaterialValue(DataValue<Material?>? slot, Material? value) : ElementValue<Material?>(slot, value);
    public sealed class TextureValue(DataValue<Texture?>? slot, Texture? value) : ElementValue<Texture?>(slot, value);
    public sealed class FontValue(DataValue<Font?>? slot, Font? value) : ElementValue<Font?>(slot, value);
    /// <summary>
    /// Shares its base with FontValue, but neither type can be assigned to a field of the other.
    /// </summary>
    public sealed class SdfTextFontValue(DataValue<Font?>? slot, Font? value) : ElementValue<Font?>(slot, value);
    public sealed class PrefabValue(DataValue<SceneObject?>? slot, SceneObject? value) : ElementValue<SceneObject?>(slot, value);
    public sealed class RectTransformValue(DataValue<RectTransform?>? slot, RectTransform? value)
        : ElementValue<RectTransform?>(slot, value);
    public sealed class TransformInsetValue(DataValue<RectTransformInset?>? slot, RectTransformInset? value)
        : ElementValue<RectTransformInset?>(slot, value);
    public sealed class VideoClipValue(DataValue<VideoClip?>? slot, VideoClip? value) : ElementValue<VideoClip?>(slot, value);
    public sealed class CacheUrlValue(DataValue<CacheUrl?>? slot, CacheUrl? value) : ElementValue<CacheUrl?>(slot, value);

    public sealed class EnumerationValue<TEnum>(DataValue<TEnum>? slot, TEnum value) : ElementValue<TEnum>(slot, value)
        where TEnum : struct, Enum;

    /// <summary>
    /// The base needs one type for slot and default, so the bare transform is wrapped here, even
    /// when it is null.
    /// </summary>
    public sealed class RectTransformChildValue(DataValue<RectTransformChild>? slot, RectTransform? value)
        : ElementValue<RectTransformChild>(slot, new(value));

    /// <summary>
    /// The default pair is built once, at construction. An assigned slot replaces it whole, so its
    /// key is never combined with the slot's value.
    /// </summary>
    public sealed class StringBoolPairValue(DataValue<StringBoolPair>? slot, string? key, bool value)
        : ElementValue<StringBoolPair>(slot, new(key, value));

    public sealed class StringFloatPairValue(DataValue<StringFloatPair>? slot, string? key, float value)
        : ElementValue<StringFloatPair>(slot, new(key, value));

    public sealed class StringIntPairValue(DataValue<StringIntPair>? slot, string? key, int value)
        : ElementValue<StringIntPair>(slot, new(key, value));

    /// <summary>The default is itself a key, so a component's own text is translated too.</summary>
    public sealed class LocalisationValue(UiDataStorageNode.LocalisationValue? slot, string? key)
        : ElementValue<LocalisationString>(slot, new(slot?.Converter, key));
}

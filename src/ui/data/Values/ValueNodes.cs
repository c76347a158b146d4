/*
 * Closes the generic value node once for each type that nodes can share; value, assignment and
 * override all come from the base. A slot refers to a value node by value type and not by class,
 * so one colour node serves plain and shader colour slots alike. Sharing a further type takes a
 * new class here, and the present classes must keep their names, as assets are grouped by them.
 */
using Vantorel.Cache;

namespace Vantorel.Ui;

// A class for each type of value, since a node asset groups its nodes by the name of their class.
public sealed class UiDataStorageNodeBooleanValue : UiDataStorageNodeValue<bool>;
public sealed class UiDataStorageNodeIntegerValue : UiDataStorageNodeValue<int>;
public sealed class UiDataStorageNodeFloatValue : UiDataStorageNodeValue<float>;
/// <summary>
/// Not sealed, since the colour that depends on the language derives from it and so fits the same
/// slots.
/// </summary>
public class UiDataStorageNodeColourValue : UiDataStorageNodeValue<Colour>;
public sealed class UiDataStorageNodeVector2Value : UiDataStorageNodeValue<Vector2>;
public sealed class UiDataStorageNodeVector3Value : UiDataStorageNodeValue<Vector3>;
public sealed class UiDataStorageNodeRectangleValue : UiDataStorageNodeValue<Rect>;
public sealed class UiDataStorageNodeMaterialValue : UiDataStorageNodeValue<Material?>;
public class UiDataStorageNodeSpriteValue : UiDataStorageNodeValue<Sprite?>;
/// <summary>
/// Slots that refer to this node read one and the same array, so an edit in place reaches them all.
/// </summary>
public sealed class UiDataStorageNodeSpriteArrayValue : UiDataStorageNodeValue<Sprite[]?>;
public sealed class UiDataStorageNodeTextureValue : UiDataStorageNodeValue<Texture?>;
public sealed class UiDataStorageNodeFontValue : UiDataStorageNodeValue<Font?>;
public sealed class UiDataStorageNodeSdfTextFontValue : UiDataStorageNodeValue<Font?>;
public sealed class UiDataStorageNodeVideoClipValue : UiDataStorageNodeValue<VideoClip?>;
public sealed class UiDataStorageNodeCacheUrlValue : UiDataStorageNodeValue<CacheUrl?>;
public sealed class UiDataStorageNodePrefabValue : UiDataStorageNodeValue<SceneObject?>;
public sealed class UiDataStorageNodeRectTransformValue : UiDataStorageNodeValue<RectTransform?>;
/// <summary>
/// Keeps the root and the name, not the rectangle found: the search runs at each read of
/// RectTransform and sees the hierarchy as it then is.
/// </summary>
public sealed class UiDataStorageNodeRectTransformChildValue : UiDataStorageNodeValue<UiDataStorageNode.RectTransformChild>;
public sealed class UiDataStorageNodeTransformInsetValue : UiDataStorageNodeValue<RectTransformInset?>;
public sealed class UiDataStorageNodeStringBoolPairValue : UiDataStorageNodeValue<UiDataStorageNode.StringBoolPair>;
public sealed class UiDataStorageNodeStringFloatPairValue : UiDataStorageNodeValue<UiDataStorageNode.StringFloatPair>;
public sealed class UiDataStorageNodeStringIntPairValue : UiDataStorageNodeValue<UiDataStorageNode.StringIntPair>;

/// <summary>
/// The enumeration base adds only a constraint, so slots refer to these nodes as to the ones above.
/// </summary>
public sealed class UiDataStorageNodeFontStyleValue : UiDataStorageNodeEnumerationValue<FontStyle>;
public sealed class UiDataStorageNodeSdfTextFontStyleValue : UiDataStorageNodeEnumerationValue<TextStyles>;
public sealed class UiDataStorageNodeTextAnchorValue : UiDataStorageNodeEnumerationValue<TextAnchor>;
public sealed class UiDataStorageNodeAspectModeValue : UiDataStorageNodeEnumerationValue<AspectMode>;
public sealed class UiDataStorageNodeButtonAnimationValue : UiDataStorageNodeEnumerationValue<UiDataStorageNodeButton.Animation>;
public sealed class UiDataStorageNodeInputContentTypeValue
    : UiDataStorageNodeEnumerationValue<UiDataStorageNodeInput.ContentType>;

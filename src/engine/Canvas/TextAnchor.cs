namespace Engine;

/// <summary>One of the nine places in a rectangle that text, or the children of a layout group, can gather at.</summary>
public enum TextAnchor { TopLeft, Top, TopRight, Left, Centre, Right, BottomLeft, Bottom, BottomRight }

/// <summary>The geometry of a <see cref="TextAnchor"/>.</summary>
public static class TextAnchors
{
    extension(TextAnchor anchor)
    {
        /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
        public Vector2 Fraction => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
    }
}

namespace Engine;

/// <summary>Something that is drawn, from <see cref="Drawing.Add"/> until <see cref="Drawing.Remove"/>.</summary>
public interface IDrawable
{
    /// <summary>Adds the items, if any, that belong in a list. Called for each camera and for the overlay.</summary>
    /// <remarks>A camera may render at any time, so what is out of date is brought up to date here.</remarks>
    void Draw(DrawList list);
}

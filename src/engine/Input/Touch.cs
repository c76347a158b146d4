namespace Engine;

/// <summary>What a touch did in this frame.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended, Cancelled }

/// <summary>A finger on the screen, or the held left mouse button. Positions are pixels from the bottom left.</summary>
/// <param name="FingerId">Stable while the finger is down; <see cref="Input.MouseId"/> for the mouse.</param>
/// <param name="Position">Where the touch is.</param>
/// <param name="Delta">The movement since the last frame.</param>
/// <param name="Phase">A touch begins and ends in different frames.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase)
{
    /// <summary>Whether this is the last frame in which the touch is listed.</summary>
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}

namespace Vantorel.Ui;

/// <summary>Lines its children up along an axis that may turn with the screen.</summary>
public class VantorelLayoutGroup : LinearGroup
{
    [Stored] public Mode mode;
    [Stored] public int priority;

    /// <summary>An unrotated mode has its axis on a portrait screen, and the other one on a landscape screen.</summary>
    public enum Mode { Vertical, Horizontal, VerticalUnrotated, HorizontalUnrotated }

    public bool Vertical => mode switch
    {
        Mode.Vertical => true,
        Mode.Horizontal => false,
        Mode.VerticalUnrotated => !Screen.IsLandscape,
        Mode.HorizontalUnrotated => Screen.IsLandscape,
        _ => throw new NotImplementedException(),
    };

    public override int LayoutPriority => priority;

    protected override LayoutAxis LineAxis => Vertical ? LayoutAxis.Vertical : LayoutAxis.Horizontal;
}

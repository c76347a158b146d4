namespace Game;

/// <summary>Keeps a character's floor number. Between two floors it is the lower one's.</summary>
public sealed class FloorManagmentComponent : RacerPart
{
    private const float Reach = 5;

    /// <summary>The floors' heights, from the top down.</summary>
    private float[] floorNumberPosition = [];

    protected override void OnStart()
    {
        var floorNumberComponents = Racer.Race.Tower.Pieces.Select(piece => piece.Numbering);
        floorNumberPosition = [.. floorNumberComponents.Select(numbering => numbering.floor).OrderDescending()];
    }

    protected override void OnStep()
    {
        var height = Racer.Height;
        for (var i = 0; i < floorNumberPosition.Length; i++)
        {
            if (MathF.Abs(height - floorNumberPosition[i]) < Reach)
                Racer.Check.currentFloorNumber = i + 1;
        }
    }
}

namespace Game;

/// <summary>Colours the floors and the sky by their height, and keeps only the floors near the camera drawn.</summary>
public sealed class TowerScenery : Component
{
    private const float ShownAbove = 12, ShownBelow = 38;

    [Stored] private LevelManager tower = null!;
    [Stored] private RaceCamera camera = null!;
    [Stored] private Atmosphere atmosphere = null!;

    /// <summary>A palette for each stretch of the tower. Its floors take the colours in turn, so that neighbours stand apart.</summary>
    [Stored] private Colour[][] icing = [];

    /// <summary>The three bands of the sky from the top of the tower down, evenly spread and blended.</summary>
    [Stored] private Colour[] skyTop = [], skyMiddle = [], skyBottom = [];

    protected override void OnStart()
    {
        foreach (var piece in tower.Pieces)
        {
            var palette = icing[(piece.Number - 1) * icing.Length / tower.Pieces.Count];
            piece.Paint(palette[(piece.Number - 1) % palette.Length]);
        }
    }

    protected override void OnLateStep()
    {
        var (pieces, level) = (tower.Pieces, camera.Level);
        for (var i = 0; i < pieces.Count; i++)
        {
            if (pieces[i] is { IsAlive: true, Transform.LocalPosition.Y: var top } piece)
                piece.IsShown = top > level - ShownBelow && top - piece.Depth < level + ShownAbove;
        }

        var descent = level / pieces[^1].Transform.LocalPosition.Y;
        atmosphere.SkyTop = Blend(skyTop, descent);
        atmosphere.SkyMiddle = Blend(skyMiddle, descent);
        atmosphere.SkyBottom = Blend(skyBottom, descent);
    }

    private static Colour Blend(Colour[] stops, float share)
    {
        var place = Scalars.Clamp01(share) * (stops.Length - 1);
        return Colour.Lerp(stops[(int)place], stops[(int)MathF.Ceiling(place)], place % 1);
    }
}

namespace Engine;

/// <summary>Keyed curves over the properties of an object and those below it, with events along the way.</summary>
public sealed class AnimationClip : DataAsset, IContentCheck
{
    [Stored] private float? length;

    /// <summary>In seconds: up to the last key or event, unless content says otherwise.</summary>
    public float Length =>
        length ??= Curves.Values.Select(keys => keys[^1].Time).Concat(Events.Select(cue => cue.Time)).DefaultIfEmpty().Max();

    [Stored] public bool Loop { get; init; }

    /// <summary>For the keys that name none.</summary>
    [Stored] internal Easing Easing { get; init; }

    /// <summary>The keys of each property, under a name of the form <c>Path/To/Object:Component.property.channel</c>.</summary>
    [Stored] internal Dictionary<string, AnimationKey[]> Curves { get; init; } = [];

    [Stored] internal AnimationEvent[] Events { get; init; } = [];

    string? IContentCheck.FindProblem() =>
        Curves.FirstOrDefault(curve => curve.Value is [] || !AnimationKey.AreInOrder(curve.Value)).Key is { } name
            ? $"the curve \"{name}\" needs keys in order of time"
            : null;

    /// <summary>Where in the clip a play is that has gone on for a time.</summary>
    internal float Fold(double time) => (float)(Loop && Length > 0 ? time - Math.Floor(time / Length) * Length : time);

    /// <summary>Raises the events from one time of a play up to, but not including, a later one.</summary>
    internal void RaiseEvents(Transform root, double from, double to)
    {
        if (Events is [] || to <= from)
            return;

        // The walk starts a lap early, because an event at the clip's very end falls on the start of the next lap.
        var (first, last) = Loop && Length > 0 ? (Math.Max((long)(from / Length) - 1, 0), (long)(to / Length)) : (0, 0);
        for (var lap = first; lap <= last; lap++)
        {
            foreach (var cue in Events)
            {
                var time = lap * (double)Length + cue.Time;
                if (time >= from && time < to)
                    cue.Raise(root);
            }
        }
    }
}

namespace Vantorel;

/// <summary>A behaviour that is called, rather than announced on the bus, when its touchable is touched.</summary>
public interface ITouchableBehaviour
{
    void OnTouched();
}

/// <summary>Like <see cref="ITouchableBehaviour"/>, with the details. A behaviour with both gets only this call.</summary>
public interface ITouchableBehaviourExtended
{
    void OnTouched(TouchableBehaviourData data);
}

/// <summary>The touch that reached a touchable, and where its ray hit.</summary>
public sealed record TouchableBehaviourData(TouchData TouchData, RayHit RaycastHit, bool PressureTouch);

using Vantorel.Maths;

namespace Vantorel.CameraManagement;

/// <summary>A narrow view of something that others should not hold whole.</summary>
public interface IProxy;

/// <summary>Reads a camera, and converts between its spaces and the world's.</summary>
public interface ICameraProxy : IProxy
{
    Camera cameraComponent { get; }

    Vector3 cameraPosition { get; }

    Quaternion cameraRotation { get; }

    /// <summary>From the bottom of the view to its top.</summary>
    Angle cameraFieldOfView { get; }

    /// <summary>Takes over another camera's pose and field of view.</summary>
    void CopyFromCamera(Camera otherCamera);

    Vector3 WorldToViewportPoint(Vector3 worldSpace);

    Vector3 ViewportToWorldPoint(Vector3 viewportSpace);

    Vector3 WorldSpaceToScreenSpace(Vector3 worldSpace);

    Vector3 ScreenSpaceToWorldSpace(Vector3 screenSpace);

    Vector3 WorldSpaceToLocalSpace(Vector3 point);

    Vector3 LocalSpaceToWorldSpace(Vector3 point);

    Normal WorldSpaceToLocalSpace(Normal normal);

    Normal LocalSpaceToWorldSpace(Normal normal);

    Ray ScreenPointToRay(Vector2 screenSpace);
}

/// <summary>Places a camera directly.</summary>
public interface ICameraControlProxy : ICameraProxy
{
    void UpdateCamera(Vector3 position, Quaternion rotation);

    void UpdateCamera(Vector3 position, Quaternion rotation, Angle fieldOfView);
}

/// <summary>Places a camera on a sphere, looking at its centre.</summary>
public interface ISphericalCameraControlProxy : ICameraControlProxy
{
    void UpdateCamera(Vector3 pivotPosition, Normal lookAtDirection, float sphereRadius);

    void UpdateCamera(Vector3 pivotPosition, Normal lookAtDirection, float sphereRadius, Angle fieldOfview);
}

/// <summary>Drives the animator of a camera, which must have one.</summary>
public interface IAnimatableCameraProxy : IProxy
{
    AnimatorGraph? runtimeAnimatorController { set; }

    void SetAnimationTrigger(string id);

    void SetAnimationValue(string id, bool value);

    void SetAnimationValue(string id, float value);

    void SetAnimationValue(string id, int value);
}

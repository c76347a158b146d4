/*
 * Moves and reads a camera through the rig that holds it. OnCreate finds or makes the child camera
 * and has to run before the other instance members that use it. The UpdateCamera overloads pose
 * the rig's own Transform, and the child follows, while field of view, projections and
 * anti-aliasing go to the camera itself. The animation members drive an Animator on the camera's
 * object, which is either found in OnCreate or added by MarkAsAnimatable.
 */
using Vantorel.Maths;

namespace Vantorel.CameraManagement;

/// <summary>A rig that carries a camera as a child, and makes one if it has none.</summary>
public sealed class SphericalCameraControl : EngineBehaviour, ISphericalCameraControlProxy, IAnimatableCameraProxy
{
    private Camera mainCamera = null!;
    /// <summary>
    /// Stays null when the camera has no Animator, until MarkAsAnimatable adds one. The animation
    /// members dereference it without a check, so they throw before then.
    /// </summary>
    private Animator? animator;

    /// <summary>The extra pictures of a scene that a camera may be asked for.</summary>
    [Flags]
    public enum DepthTextureMode { None = 0, Depth = 1, DepthNormals = 2 }

    /// <summary>Kept for a game's own effects to read: the renderer has no such pass.</summary>
    public DepthTextureMode depthTextureMode { get; set; }

    /// <inheritdoc cref="depthTextureMode"/>
    public bool HdrEnabled { get; private set; }

    /// <inheritdoc cref="depthTextureMode"/>
    public bool OcclusionCullingEnabled { get; private set; }

    public Camera cameraComponent => mainCamera;

    /// <summary>
    /// This is the rig's position, not the camera's. The two agree only while the camera has no
    /// local offset, as with one made by CreateCamera.
    /// </summary>
    public Vector3 cameraPosition => Transform.Position;

    public Quaternion cameraRotation => Transform.Rotation;

    public Angle cameraFieldOfView => Angle.FromDegrees(mainCamera.FieldOfView);

    public AnimatorGraph? runtimeAnimatorController
    {
        set => animator!.SetGraph(value);
    }

    /// <summary>
    /// Steps back from the pivot against the view direction, so that looking along it meets the
    /// pivot. With pivot (0, 0, 0), direction (0, 0, 1) and radius 5, the result is (0, 0, -5).
    /// </summary>
    public static Vector3 CalculatePositionOnSphere(Vector3 pivotPosition, Normal lookAtDirection, float sphereRadius) =>
        pivotPosition - lookAtDirection * sphereRadius;

    public void MarkAsMain() => mainCamera.SceneObject.Tag = Camera.MainTag;

    public void MarkAsAnimatable() => animator = mainCamera.SceneObject.GetOrAddComponent<Animator>();

    public void SetHDREnabled(bool enabled) => HdrEnabled = enabled;

    /// <summary>
    /// Unlike the HDR and occlusion switches, which only record their value here, this one changes
    /// the camera.
    /// </summary>
    public void SetMSAAEnabled(bool enabled) => mainCamera.AntiAliased = enabled;

    public void SetOcclusionCullingEnabled(bool enabled) => OcclusionCullingEnabled = enabled;

    public void UpdateCamera(Vector3 position, Quaternion rotation) =>
        (Transform.Position, Transform.Rotation) = (position, rotation);

    public void UpdateCamera(Vector3 position, Quaternion rotation, Angle fieldOfView)
    {
        UpdateCamera(position, rotation);
        mainCamera.FieldOfView = fieldOfView.ToDegrees();
    }

    /// <summary>
    /// Keeps the current field of view; the overload with an angle calls this and then sets it.
    /// </summary>
    public void UpdateCamera(Vector3 pivotPosition, Normal lookAtDirection, float sphereRadius) => UpdateCamera(
        CalculatePositionOnSphere(pivotPosition, lookAtDirection, sphereRadius), Rotations.Facing(lookAtDirection, Vector3.Up));

    public void UpdateCamera(Vector3 pivotPosition, Normal lookAtDirection, float sphereRadius, Angle fieldOfview)
    {
        UpdateCamera(pivotPosition, lookAtDirection, sphereRadius);
        mainCamera.FieldOfView = fieldOfview.ToDegrees();
    }

    public void CopyFromCamera(Camera otherCamera) =>
        UpdateCamera(otherCamera.Transform.Position, otherCamera.Transform.Rotation, Angle.FromDegrees(otherCamera.FieldOfView));

    public Vector3 WorldToViewportPoint(Vector3 worldSpace) => mainCamera.WorldToViewport(worldSpace);

    public Vector3 ViewportToWorldPoint(Vector3 viewportSpace) => mainCamera.ViewportToWorld(viewportSpace);

    public Vector3 WorldSpaceToScreenSpace(Vector3 worldSpace) => mainCamera.WorldToScreen(worldSpace);

    public Vector3 ScreenSpaceToWorldSpace(Vector3 screenSpace) => mainCamera.ScreenToWorld(screenSpace);

    /// <summary>
    /// Local space is that of the camera, not of the rig, so an offset of the child counts here.
    /// </summary>
    public Vector3 WorldSpaceToLocalSpace(Vector3 point) => mainCamera.Transform.InverseTransformPoint(point);

    public Vector3 LocalSpaceToWorldSpace(Vector3 point) => mainCamera.Transform.TransformPoint(point);

    /// <summary>
    /// A direction has no position, so only the rotation is undone. The conjugate is the inverse of
    /// a unit quaternion.
    /// </summary>
    public Normal WorldSpaceToLocalSpace(Normal normal) => Quaternion.Conjugate(mainCamera.Transform.Rotation) * normal;

    public Normal LocalSpaceToWorldSpace(Normal normal) => mainCamera.Transform.Rotation * normal;

    public Ray ScreenPointToRay(Vector2 screenSpace) => mainCamera.RayThrough(screenSpace);

    public void SetAnimationTrigger(string id) => animator!.Fire(id);

    public void SetAnimationValue(string id, bool value) => animator!.SetBool(id, value);

    public void SetAnimationValue(string id, float value) => animator!.SetFloat(id, value);

    public void SetAnimationValue(string id, int value) => animator!.SetInt(id, value);

    protected override void OnCreate()
    {
        base.OnCreate();
        mainCamera = GetComponentInChildren<Camera>() ?? CreateCamera();
        // Looks without adding, so a camera that needs no animation gets no Animator.
        animator = mainCamera.GetComponent<Animator>();
    }

    // The camera sits on the rig wherever that is, or placing the rig would leave it off by the rig's first pose.
    private Camera CreateCamera()
    {
        var child = new SceneObject("main_camera");
        child.Transform.SetParent(Transform, keepWorldPose: false);
        return child.AddComponent<Camera>();
    }
}

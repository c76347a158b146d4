using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What is behind the things that a camera draws.</summary>
public enum Backdrop
{
    /// <summary>The sky of the <see cref="Atmosphere"/>, or without one the background colour.</summary>
    Sky,
    Colour,
    EarlierCameras,
}

/// <summary>Draws the world as seen along its transform's forward axis, whatever the transform's scale.</summary>
/// <remarks>
/// A screen point is in pixels from the bottom left, and a viewport point from 0 to 1 across the camera's picture.
/// The z of both is the distance ahead of the camera.
/// </remarks>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> Running = [];

    /// <summary>Vertical, in degrees.</summary>
    [Stored] public float FieldOfView { get; set; } = 60;

    [Stored] public bool Orthographic { get; set; }

    /// <summary>Half the height of an orthographic view.</summary>
    [Stored] public float OrthographicSize { get; set; } = 5;

    [Stored] public float Near { get; set; } = 0.3f;

    [Stored] public float Far { get; set; } = 1000;

    /// <summary>A bit for each layer that the camera shows.</summary>
    [Stored] public int LayerMask { get; set; } = ~0;

    [Stored] public Backdrop Backdrop { get; set; }

    [Stored] public Colour Background { get; set; } = Colour.Black;

    /// <summary>The area to draw in, as fractions of the screen or the target.</summary>
    [Stored] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Cameras draw by ascending order.</summary>
    [Stored] public int Order { get; set; }

    [Stored] public bool AntiAliased { get; set; } = true;

    /// <summary>Swaps left and right in the picture.</summary>
    [Stored] public bool Mirrored { get; set; }

    /// <summary>An RGBA texture to draw into instead of the screen.</summary>
    public Texture? Target { get; set; }

    /// <summary>The first running camera whose object has the <see cref="MainTag"/>.</summary>
    public static Camera? Main => Running.Find(static camera => camera.SceneObject.Tag == MainTag);

    public Rect PixelRect => new(Viewport.Min * SurfaceSize, Viewport.Size * SurfaceSize);

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } area ? area.Width / area.Height : 1;

    /// <summary>From the world to clip space, where everything in view is between -w and w on each axis.</summary>
    public Matrix4x4 ViewProjection
    {
        get
        {
            var (scale, depth) = (Vector2.One / ToCornerAt(1), Far - Near);
            var projection = Matrix4x4.CreateScale(scale.X, scale.Y, 1) with
            {
                Z = Orthographic ? new Vector4(0, 0, 2 / depth, 0) : new Vector4(0, 0, (Far + Near) / depth, 1),
                W = Orthographic ? new Vector4(0, 0, -(Far + Near) / depth, 1) : new Vector4(0, 0, -2 * Far * Near / depth, 0),
            };
            return Matrix4x4.CreateTranslation(-Transform.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
                * projection;
        }
    }

    internal DrawList List => field ??= new DrawList(this);

    internal Geometry<UiVertex> DebugGeometry => field ??= new();

    private Vector2 SurfaceSize => Target?.Size ?? Screen.Size;

    /// <summary>Half the width and height of the view at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) => new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : MathF.Tan(FieldOfView / 2 * Scalars.DegreesToRadians) * distance);

    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Quaternion.Conjugate(Transform.Rotation).Rotate(world - Transform.Position);
        var half = ToCornerAt(local.Z);
        return new Vector3((half.Y == 0 ? Vector2.Zero : local.XY / half) / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point) =>
        Transform.Position + Transform.Rotation.Rotate(new Vector3((point.XY * 2 - Vector2.One) * ToCornerAt(point.Z), point.Z));

    public Vector3 WorldToScreen(Vector3 world)
    {
        var point = WorldToViewport(world);
        return new Vector3(PixelRect.Min + point.XY * PixelRect.Size, point.Z);
    }

    public Vector3 ScreenToWorld(Vector3 point) =>
        ViewportToWorld(new Vector3((point.XY - PixelRect.Min) / PixelRect.Size, point.Z));

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray RayThrough(Vector2 screenPoint)
    {
        var origin = ScreenToWorld(new Vector3(screenPoint, Near));
        return new Ray(origin, ScreenToWorld(new Vector3(screenPoint, Far)) - origin);
    }

    /// <summary>Draws into the <see cref="Target"/> now, also while the camera is disabled.</summary>
    public void Render()
    {
        var target = Target ?? throw new InvalidOperationException($"{this} has no target to render into.");
        var list = Drawing.Gather(this);
        Drawing.Renderer?.DrawInto(target, list);
    }

    internal static ReadOnlySpan<Camera> InOrder()
    {
        // An insertion sort, which keeps cameras of equal order as they were enabled.
        for (var i = 1; i < Running.Count; i++)
        {
            for (var j = i; j > 0 && Running[j - 1].Order > Running[j].Order; j--)
                (Running[j - 1], Running[j]) = (Running[j], Running[j - 1]);
        }

        return CollectionsMarshal.AsSpan(Running);
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private Vector2 ToCornerAt(float distance) => HalfSizeAt(distance) * new Vector2(Mirrored ? -1 : 1, 1);
}

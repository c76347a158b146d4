/*
 * Checks how a clip is sampled at a normalised time and turned into a spline, using a scene with
 * one animated object. The constructor registers the clip before it loads the scene that names it,
 * then finds the component on which both tests work.
 */
using static Vantorel.AnimationHelper;
using static Vantorel.Tests.Approximately;

namespace Vantorel.Tests;

public sealed class AnimationHelperTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly ClipAnimation animation;

    public AnimationHelperTests()
    {
        host.AddContent("glide", """
            asset: !AnimationClip
              easing: Linear
              curves: { position.x: [[0, 0], [2, 8]], rotation.y: [[0, 90]] }
            """);
        host.LoadScene("scene: [{ components: [!ClipAnimation { clip: glide }] }]");
        animation = Scenes.FindComponent<ClipAnimation>()!;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A quarter of the 2 s clip is 0.5 s, where x is 2. Playing on for 0.25 s at 4 units per
    /// second adds 1, hence 3 unless stopped.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void A_sample_poses_the_object_and_plays_on_unless_stopped(bool stop, float later)
    {
        SampleAnimationNormalizedTime(animation, animation["glide"]!, 0.25f, stop);
        AssertNear(Vector3.Right * 2, animation.Transform.Position);

        host.Step(seconds: 0.25);
        AssertNear(Vector3.Right * later, animation.Transform.Position);
    }

    [Fact]
    public void A_spline_follows_the_clip_from_end_to_end()
    {
        // Four segments need five nodes. The gradient has length 1, so it gives a direction and
        // not the speed.
        var spline = ConvertAnimationToHermiteSpline(animation, "glide", 4);

        Assert.Equal([0, 0.25f, 0.5f, 0.75f, 1], spline.Select(node => node.NormalisedTime));
        Assert.Equal(8, spline.Length, 1e-4f);
        AssertNear(Vector3.Right * 6, spline.CalculateValue(0.75f));
        AssertNear(Vector3.Right, spline.CalculateGradient(0.6f));
    }
}

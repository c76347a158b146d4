/*
 * Checks rotations, curves and the random generator as plain calculations, so no host is needed.
 * Rotations are sampled at random and built in several ways that must agree, while curves and the
 * generator are held to fixed values.
 */
using CsCheck;

namespace Engine.Tests;

public sealed class MathsTests
{
    [Fact]
    public void Euler_angles_apply_z_then_x_then_y_and_come_back_as_the_same_rotation()
    {
        // Exact quarter turns are mixed in because an x of 90 or -90 lines up the other two axes,
        // a case random floats would hardly ever hit.
        var angle = Gen.OneOf(Gen.Float[-360, 360], Gen.Int[-1, 1].Select(quarters => 90f * quarters));
        Gen.Select(angle, angle, angle).Sample((x, y, z) =>
        {
            var rotation = Rotations.FromEuler(x, y, z);
            var stepwise = Rotations.About(Vector3.Up, y) * Rotations.About(Vector3.Right, x) * Rotations.About(Vector3.Forward, z);
            var facing = Rotations.Facing(rotation.Rotate(Vector3.Forward), rotation.Rotate(Vector3.Up));
            // A quaternion and its negative are the same rotation, hence the absolute value.
            return Array.TrueForAll(
                [stepwise, facing, Rotations.FromEuler(rotation.ToEuler())],
                other => MathF.Abs(Quaternion.Dot(rotation, other)) > 0.9999f);
        });
    }

    /// <summary>
    /// Between zero slopes the curve eases: 3 × 0.25² - 2 × 0.25³ = 0.15625. Keys without slopes
    /// join straight: 3 + 3 × 0.5 / 1.5 = 4. Times outside the keys give the end values.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25, 0.15625)]
    [InlineData(1, 1)]
    [InlineData(2.5, 4)]
    [InlineData(9, 6)]
    public void A_curve_eases_by_its_slopes_and_is_straight_without(float time, float value) =>
        Assert.Equal(value, new Curve(new(0, 0, 0), new(1, 1, 0, 2), new(2, 3), new(3.5f, 6)).Evaluate(time), 1e-5);

    [Fact]
    public void The_generator_gives_the_published_sequence_and_resumes_from_a_saved_state()
    {
        var generator = new Rng(0);
        Assert.Equal((int)(0xE220A8397B1DCDAF % 1_000_000), generator.Range(0, 1_000_000));

        var saved = generator.State;
        var next = generator.NextFloat();
        generator.State = saved;
        Assert.Equal(next, generator.NextFloat());
    }
}

/*
 * Plays or seeks timelines loaded from YAML and checks what their clips do to a small scene.
 * Direct places the given clips on a director named Intro, above an inactive panel with an image
 * and a caption and an inactive actor. A test either seeks to a time or plays and advances in
 * quarter seconds through Quarters, then reads the components that Find returns. The clips reach
 * scene objects through the director's reference table, so a name missing from it does not
 * resolve.
 */
using Vantorel.NotificationManagement;

namespace Vantorel.Tests;

public sealed class TimelineClipTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The easing applies to the distance left when sliding in: EaseIn at 0.5 gives 0.5 squared,
    /// 0.25 away. Sliding out mirrors this, so at 4.5 the bars are 1 - 0.25 = 0.75 away. Two slides
    /// of four seconds do not fit into a clip of five, and the bars are then simply in place, as
    /// they are with no slide or a zero duration.
    /// </summary>
    [Theory]
    [InlineData("", 0, 1)]
    [InlineData("", 0.25f, 0.875f)]
    [InlineData("", 2, 0)]
    [InlineData("", 4.5f, 0.5f)]
    [InlineData("easingType: Linear", 0.25f, 0.75f)]
    [InlineData("easingType: EaseIn", 0.5f, 0.25f)]
    [InlineData("easingType: EaseIn", 4.5f, 0.75f)]
    [InlineData("easingType: EaseOut", 0.5f, 0.75f)]
    [InlineData("easingType: Linear, easingDuration: 4", 1, 0)]
    [InlineData("slideIn: false", 0, 0)]
    [InlineData("easingDuration: 0", 0, 0)]
    public void Bars_slide_in_and_out_and_show_only_during_their_clip(string settings, float time, float away)
    {
        var director = Direct($"!CutsceneBarsPlayableAsset {{ duration: 5, barsRoot: panel, {settings} }}");
        // The first child of the bars root acts as the top bar and the second as the bottom one,
        // so they move in opposite directions.
        var (top, bottom) = (Find<RectTransform>("Panel/Veil"), Find<RectTransform>("Panel/Caption"));
        director.Seek(time);
        Assert.Equal((100 * away, -100 * away), (top.AnchoredPosition.Y, bottom.AnchoredPosition.Y));
        Assert.True(top.SceneObject.IsActiveInHierarchy);

        // Stopping restores the position and hides the panel again, as it was when the scene
        // loaded.
        director.Stop();
        Assert.Equal((0, false), (top.AnchoredPosition.Y, top.SceneObject.IsActiveInHierarchy));
    }

    /// <summary>
    /// At a quarter of the clip a plain fade has moved by 0.25. The two-way fades cover each half
    /// at double speed, giving 2 * 0.25 = 0.5 or 1 - 0.5. The custom curve has the constant value
    /// 7, which is limited to an alpha of 1.
    /// </summary>
    [Theory]
    [InlineData("FadeToBlack", 0.25f)]
    [InlineData("FadeFromBlack", 0.75f)]
    [InlineData("FadeToFrom", 0.5f)]
    [InlineData("FadeFromTo", 0.5f)]
    [InlineData("Custom", 1)]
    public void A_fade_follows_its_curve_and_resets_at_its_end(string type, float alphaAtAQuarter)
    {
        Direct($$"""
            !FadeToBlackPlayableAsset { fadeUi: veil, fadeType: {{type}}, fadeCurve: [[0, 7]],
              sourceColor: "#00000000", resetColor: "#ffffff" }
            """).Play();
        var veil = Find<Image>("Panel/Veil");
        Quarters(1);
        Assert.Equal((alphaAtAQuarter, true), (veil.Colour.A, veil.IsRunning));
        // Together with the first quarter this reaches the end of the clip, where the reset colour
        // replaces the faded one and the image stops running.
        Quarters(3);
        Assert.Equal((Colour.White, false), (veil.Colour, veil.IsRunning));
    }

    [Fact]
    public void A_caption_is_typed_as_it_fades_in_and_fades_out_after_the_reading_time()
    {
        Direct("""
            !FadeTypewritePlayableAsset { duration: 3, textUi: caption, localisedText: Hi,
              parameters: { letterPause: 0.1, fadeInTime: 1, readDelay: 0.5, fadeOutTime: 1, targetAlpha: 0.5 } }
            """).Play();
        var caption = Find<PlainText>("Panel/Caption");
        // At 0.5 seconds the fade-in is half done, with one of two letters and half of the target
        // alpha. At 1.5 the fade-in and the reading delay are over and the alpha is still 0.5; at
        // 2 the fade-out is halfway, and at 3 the caption is invisible but keeps its text.
        foreach (var (quarters, text, alpha) in new[] { (2, "H", 0.25f), (4, "Hi", 0.5f), (2, "Hi", 0.25f), (4, "Hi", 0) })
        {
            Quarters(quarters);
            Assert.Equal((text, alpha), (caption.Text, caption.Colour.A));
        }
    }

    [Fact]
    public void A_caption_without_a_fade_shows_at_once_and_scrubbing_past_it_hides_it()
    {
        var director =
            Direct("!FadeTypewritePlayableAsset { textUi: caption, localisedText: Hi, parameters: { targetAlpha: 1 } }");
        // Seeking applies the clip without playing, so the alpha must follow from the time alone,
        // including the reset once the clip has been passed.
        director.Seek(0);
        Assert.Equal(1, Find<PlainText>("Panel/Caption").Colour.A);
        director.Seek(1);
        Assert.Equal(0, Find<PlainText>("Panel/Caption").Colour.A);
    }

    [Fact]
    public void Clips_pose_enable_animate_and_destroy_and_skip_what_does_not_resolve()
    {
        // The name nobody is absent from the reference table, and each clip or list entry that
        // uses it must be passed over without stopping the others.
        Direct("""
            !SetAnimatorStatePlayableAsset { animatorStates: [{ animator: nobody },
              { animator: actor, stateName: Grow, setAndDisable: true }] },
            !AnimatorEnablePlayableAsset { start: 0.25, animatorBehaviour: actor, toEnable: true },
            !LegacyAnimationPlayableAsset { start: 0.25, legacyAnimation: actor, animationName: hop },
            !DestroyObjectsPlayableAsset { start: 0.5, objectsToDestroy: [actor, nobody] },
            !NotificationTriggerPlayableAsset { initialiser: nobody },
            !CutsceneBarsPlayableAsset { barsRoot: nobody }
            """).Play();
        // Fetched while the actor still exists, since the last assertion asks the destroyed
        // component whether it is alive.
        var (animator, animation) = (Find<Animator>("Actor"), Find<ClipAnimation>("Actor"));

        Quarters(1);
        // Grow goes from scale 1 to 3 over five seconds, so a scale of 3 after one quarter means
        // that the state was set to its end and not played. The clips that start at 0.25 show no
        // effect until the next step.
        Assert.Equal((new Vector3(3), false, false), (animator.Transform.LocalScale, animator.IsEnabled, animation.IsPlaying));
        Quarters(1);
        Assert.True(animator.IsEnabled && animation.IsPlaying);
        Quarters(2);
        Assert.False(animator.IsAlive);
    }

    [Fact]
    public void The_start_and_the_end_are_announced_under_the_directors_name()
    {
        var initialiser = host.StartFramework();
        List<string> heard = [];
        initialiser.NotificationManager.Listen<NotificationTimelineStart>(
            initialiser, start => heard.Add($"{start.timelineId} on"));
        initialiser.NotificationManager.Listen<NotificationTimelineEnd>(initialiser, end => heard.Add($"{end.timelineId} off"));

        // The end notification is listed first but starts a second later, so the order heard comes
        // from the start times and not from the list.
        var director = Direct("""
            !NotificationTriggerPlayableAsset { initialiser: game, start: 1, notification: TimelineEnd },
            !NotificationTriggerPlayableAsset { initialiser: game }
            """);
        // The framework's object is not in the loaded scene text, so its reference is added here,
        // before playing makes the clips look for it.
        director.References["game"] = initialiser.SceneObject;
        director.Play();
        host.StepUntil(() => !director.IsPlaying);
        Assert.Equal(["Intro on", "Intro off"], heard);
    }

    /// <summary>
    /// Walks down from Intro, which also reaches the panel and the actor while they are inactive.
    /// </summary>
    private static T Find<T>(string path) where T : Component =>
        Scenes.Find("Intro")!.Transform.Find(path)!.RequireComponent<T>();

    /// <summary>
    /// A quarter is exact in binary, so the sums of these steps carry no rounding error into the
    /// equality checks.
    /// </summary>
    private void Quarters(int count) => host.Step(count, 0.25);

    private TimelineDirector Direct(string clips)
    {
        // The clips are placed inside a one-line YAML list, so their line breaks become spaces;
        // otherwise their own indentation would mix with that of the scene.
        host.LoadScene($$"""
            assets:
              hop: !AnimationClip { curves: { position.y: [[0, 0], [1, 1]] } }
              grow: !AnimationClip { curves: { scale: [[0, 1], [5, 3]] } }
            scene:
              - name: Intro
                components:
                  - !TimelineDirector
                    timeline: { clips: [{{clips.ReplaceLineEndings(" ")}}] }
                    references: { panel: ./Panel, veil: ./Panel/Veil, caption: ./Panel/Caption, actor: ./Actor }
                children:
                  - name: Panel
                    active: false
                    components: [!RectTransform {}]
                    children:
                      - { name: Veil, components: [!RectTransform {}, !Image {}] }
                      - { name: Caption, components: [!RectTransform {}, !PlainText {}] }
                  - name: Actor
                    active: false
                    components:
                      - !Animator { graph: { states: { Idle: {}, Grow: { clip: $grow } } } }
                      - !ClipAnimation { clips: [$hop] }
            """);
        // The director is returned without being started, which lets a caller add references
        // before it plays or seeks.
        return Scenes.FindComponent<TimelineDirector>()!;
    }
}

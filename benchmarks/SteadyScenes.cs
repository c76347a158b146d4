using Engine;
using TestSupport;

namespace Benchmarks;

/// <summary>
/// Scenes that change something in every frame, each on a headless host of its own, for what their frames allocate: a steady
/// frame should allocate nothing.
/// </summary>
internal static class SteadyScenes
{
    // Images that move, fade, resize, fill and blink beside others that stand still, texts that change their string, a field
    // whose caret blinks after a text too long for its box, and particles on the canvas.
    private const string Canvas = """
        assets:
          card: !RoundedSprite {}
        scene:
          - components: [!Canvas , !CanvasRaycaster , !EventSystem , !InputModule ]
            children:
              - name: Moving
                components: [!RectTransform { size: [300, 100] }, !CanvasGroup , !HorizontalGroup ]
                children:
                  - components: [!Image { sprite: $card, fill: Clockwise }]
                  - components: [!Image , !Outline ]
                  - components: [!Image ]
              - name: Still
                components: [!RectTransform { position: [0, 150], size: [300, 100] }, !HorizontalGroup ]
                children: [components: [!Image ], components: [!Image ], components: [!Image ]]
              - components:
                  - !RectTransform { position: [0, -150], size: [500, 100] }
                  - !SdfText { fontSize: 40, text: '12', style: Bold, outline: '#000000' }
              - components:
                  - !RectTransform { position: [0, -250], size: [500, 100] }
                  - !SdfText { fontSize: 40, text: '12', maxFontSize: 12, autoSize: true }
              - name: Field
                components: [!RectTransform { position: [0, 300], size: [300, 200] }, !Image , !InputField { placeholder: ./Hint }]
                children:
                  - components: [!RectTransform { anchor: Stretch }, !SdfText { fontSize: 30 }]
                  - { name: Hint, components: [!SdfText { text: Name }] }
              - components:
                  - !RectTransform { position: [0, -350] }
                  - !ParticleSystem { rate: 100, loop: true, speed: 50, spin: 90, tumble: true }
                  - !ParticleGraphic {}
        """;

    // Beside the mixed scene's meshes, glass, particles, texts, input field and scroll view, drawn by the real renderer: two
    // systems of tumbling shards, and a box animated by a graph with a higher layer and by a looping clip with an event. The
    // code adds a trigger that moves through twenty colliders and casts rays every frame, a repeating call and a looping sound.
    private const string WorldAdditions = """
          - position: [0, -2, 4]
            components: [!ParticleSystem { rate: 100, loop: true, shape: Shard, tumble: true, spin: 90 }]
            children: [components: [!ParticleSystem { rate: 100, loop: true, shape: Shard, tumble: true, spin: 90 }]]
          - name: Puppet
            position: [0, 2, 4]
            components:
              - !Animator { graph: steady-graph, speed: 2 }
              - !ClipAnimation { clip: steady-clip }
              - !MeshRenderer { mesh: !BoxMesh {} }
        """;

    public static void Run()
    {
        Figures.Print("frame.canvas_alloc_bytes", CanvasFrames());
        Figures.Print("frame.world_alloc_bytes", WorldFrames());
    }

    private static double CanvasFrames()
    {
        using var host = new HeadlessHost();
        var scene = host.LoadScene(Canvas);
        var root = (RectTransform)scene.GetRoots()[0].Transform.Find("Moving")!;
        var images = root.GetComponentsInChildren<Image>();
        var texts = scene.GetRoots()[0].GetComponentsInChildren<SdfText>()[..2];
        var field = scene.GetRoots()[0].GetComponentInChildren<InputField>()!;
        host.Step();
        field.Select();
        host.Type(new string('H', 80));
        root.SceneObject.AddComponent<EveryFrame>().Action = () =>
        {
            var phase = FrameClock.Frame % 10 / 10f;
            root.AnchoredPosition = new Vector2(phase);
            root.RequireComponent<CanvasGroup>().Alpha = images[0].FillAmount = phase;
            (images[1].Colour, images[1].RectTransform.SizeDelta) = (new Colour(phase, 0, 0), new Vector2(50 + phase));
            images[2].SceneObject.SetActive(phase < 0.5f);
            foreach (var text in texts)
                text.Text = FrameClock.Frame % 2 == 0 ? "1" : "21";
        };

        // The texts, the filling image and the particles are built anew in every frame that changes them; a version that
        // the measured frames left as it was means that they stood still.
        Graphic[] changing = [.. texts, images[0], scene.GetRoots()[0].GetComponentInChildren<ParticleGraphic>()!];
        var versions = new int[changing.Length];
        var allocated = Figures.AllocatedBytes(() => host.Step(), measuring: ReadVersions);
        if (!field.IsFocused || changing.Where((graphic, i) => graphic.Mesh.Version == versions[i]).Any())
            throw new InvalidOperationException("The canvas scene stood still in the measured frames.");
        return allocated;

        void ReadVersions()
        {
            for (var i = 0; i < changing.Length; i++)
                versions[i] = changing[i].Mesh.Version;
        }
    }

    private static double WorldFrames()
    {
        using var host = new HeadlessHost();
        using var display = new OffscreenDisplay(host);
        host.AddContent("steady-graph", """
            asset: !AnimatorGraph
              parameters: { bouncing: false, height: 0.5 }
              states:
                Idle: { to: [{ state: Bounce, when: bouncing }] }
                Bounce: { clip: { loop: true, curves: { position.y: [[0, 4], [1, 4]] } } }
              layers:
                - states:
                    Low: {}
                    High: { clip: { curves: { position.y: [[0, 9]] } } }
                  fromAny: [{ state: High, when: height >= 1 }]
            """);
        host.AddContent("steady-clip", """
            asset: !AnimationClip
              { loop: true, curves: { rotation: [[0, 0], [0.1, 90]] }, events: [{ time: 0.05, method: Hear }] }
            """);
        var scene = host.LoadScene(SharedContent.MixedScene + "\n" + WorldAdditions);
        var puppet = scene.GetRoots().Single(root => root.Name == "Puppet");
        var animator = puppet.RequireComponent<Animator>();
        animator.SetBool("bouncing", true);
        animator.SetFloat("height", 1);
        var cues = puppet.AddComponent<Cues>();
        puppet.RequireComponent<ClipAnimation>().Play();
        var calls = 0;
        animator.CallRepeatedly(0.5f, 0.25f, () => calls++);
        var speaker = puppet.AddComponent<AudioSource>();
        (speaker.Clip, speaker.Loop) = (new AudioClip([.. Enumerable.Repeat(0.5f, AudioOutput.SampleRate / 2)]), true);
        speaker.Play();
        List<RayHit> hits = [];
        for (var i = 0; i < 20; i++)
            new SceneObject("Box") { Transform = { Position = new Vector3(0, -i, 0) } }.AddComponent<MeshCollider>().Mesh = new BoxMesh();
        var ball = new SceneObject("Ball").AddComponent<SphereCollider>();
        ball.IsTrigger = true;
        ball.SceneObject.AddComponent<EveryFrame>().Action = () =>
        {
            ball.Transform.Position = new Vector3(0, -(FrameClock.Frame % 20), 0);
            Physics.CastAll(new Ray(ball.Transform.Position, Vector3.Down), hits, 3);
            Physics.Cast(new Ray(new Vector3(0, 5, 0), Vector3.Down), out _);
        };
        display.DrawEveryFrame();

        // The repeating call, the clip's event and the uploads of what moved are counted from the first measured frame.
        var (callsBefore, heardBefore, uploadsBefore) = (0, 0, 0);
        var allocated = Figures.AllocatedBytes(
            () => host.Step(),
            measuring: () => (callsBefore, heardBefore, uploadsBefore) = (calls, cues.Heard, display.Renderer.Uploads));
        if (calls == callsBefore || cues.Heard == heardBefore || display.Renderer.Uploads == uploadsBefore || !speaker.IsPlaying)
            throw new InvalidOperationException("The world scene stood still in the measured frames.");
        return allocated;
    }

    /// <summary>Counts the animation events that reach it.</summary>
    private sealed class Cues : Component
    {
        public int Heard { get; private set; }

        [Callable]
        public void Hear() => Heard++;
    }

    private sealed class EveryFrame : Component
    {
        public Action? Action { get; set; }

        protected override void OnStep() => Action?.Invoke();
    }
}

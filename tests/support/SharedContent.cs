namespace TestSupport;

/// <summary>
/// Scenes and panels that a test checks and a benchmark measures, so that what the one finds and the other counts are about
/// the same content.
/// </summary>
public static class SharedContent
{
    /// <summary>The file of a panel, from the entries of its <c>assets</c> and the list of its canvas's children.</summary>
    public static string PanelFile(string nodes = "", string children = "") => $$"""
        asset: !UiDataStorageAsset
        assets:
        {{Indent(nodes)}}
        scene:
          - from: panel
            with: { nodes: $asset }
            components: [!CanvasScaler { enabled: false }]
            children:
        {{Indent(children is "" ? "[]" : children)}}
        """;

    /// <summary>Lit meshes, glass, particles, texts, an input field and a clipped scroll view, on a 540 x 960 screen.</summary>
    public const string MixedScene = """
        assets:
          card: !RoundedSprite { radius: 24 }
        scene:
          - components: [!Camera { orthographic: true, orthographicSize: 4.8 }, !Atmosphere {}]
          - { rotation: [50, 30, 0], components: [!DirectionalLight {}] }
          - position: [-1.2, 3.4, 6]
            rotation: [-55, 0, 0]
            components: [!MeshRenderer { mesh: !TorusMesh { radius: 0.7, tubeRadius: 0.3 }, material: { colour: "#ff2060" } }]
          - position: [-0.3, 3.4, 3]
            components: [!MeshRenderer { mesh: !SphereMesh { radius: 0.8 }, material: { colour: "#00ffff80", gloss: 1, rim: 0.6 } }]
          - position: [1.7, 3.4, 3]
            components:
              - !ParticleSystem { burst: 30, area: 1.2, shape: Square, size: 0.15, speed: 0, lifetime: 60, startColour: "#ffff00" }
          - components: [!Canvas {}]
            children:
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [0, 480], size: [540, 220] }
                  - !SdfText { text: Race, fontSize: 200, wraps: false, colour: "#000000" }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [0, 450], size: [540, 20] }
                  - !SdfText { text: Drag to steer through the glass, fontSize: 12, colour: "#000000" }
              - components: [!RectTransform { anchor: BottomLeft, position: [70, 340], size: [400, 80] }, !Image { sprite: $card }]
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [90, 340], size: [360, 80] }
                  - !SdfText { colour: "#000000" }
                  - !InputField { text: Ada }
              - components:
                  - !RectTransform { anchor: BottomLeft, position: [70, 100], size: [400, 200] }
                  - !RectClip {}
                  - !ScrollView { content: ./List }
                children:
                  - name: List
                    components: [!RectTransform { anchor: StretchTop, size: [0, 900] }, !Image { sprite: $card, colour: "#00ff00" }]
        """;

    /// <summary>
    /// Texts formatted from others, with numbers, times, dates and a version; a prefab "card" that inserts the first, and a
    /// looping animation "spin".
    /// </summary>
    public const string FormattedTextNodes = """
        text: !UiDataStorageNodeText
          { text: "{name} {number} {place}", prefix: a, substitutionList: [$name, $number, $place] }
        name: !UiDataStorageNodeRawText { text: <Bo>, escapeRichText: true }
        number: !UiDataStorageNodeNumberText { stringFormat: N0 }
        place: !UiDataStorageNodeOrdinalNumber
        timer: !UiDataStorageNodeTimer { mode: Epoch, endTime: 1 }
        span: !UiDataStorageNodeTimeSpanText x
        date: !UiDataStorageNodeDateTime { text: x, time: 5 }
        day: !UiDataStorageNodeShortDate
        version: !UiDataStorageNodeVersionText
        card: !UiDataStorageNodePrefab { substitutionList: [$text] }
        spin: !UiDataStorageNodeAnimate { animateState: Forward, looping: true }
        """;

    /// <summary>The template that each of the <see cref="RowNodes"/> shows, by the name "badge".</summary>
    public const string Badge = """
        template:
          components: [!RectTransform , !SdfText { text: loc_badge }]
          children: [{ name: bar, components: [!VantorelImage {}] }]
        """;

    /// <summary>A list whose rows each have ten populators and a prefab; <see cref="RowChildren"/> shows it.</summary>
    public const string RowNodes = """
        list: !UiDataStorageNodeList { element: $row, order: $order }
        order: !UiDataStorageNodeListOrder
        row: !UiDataStorageNodeCell [$mode, $shown, $name, $clock, $badge, $bar]
        mode: !UiDataStorageNodeSelectorToggle { referenceList: [$name] }
        shown: !UiDataStorageNodeEnable true
        name: !UiDataStorageNodeText { text: loc_name, suffix: "!" }
        clock: !UiDataStorageNodeAnimate End
        badge: !UiDataStorageNodePrefab { prefab: badge, progressList: [{ id: bar, data: $bar }] }
        bar: !UiDataStorageNodeProgress
        """;

    public const string RowChildren = """
        - name: List
          components:
            - !VerticalGroup
            - !UiListPopulator { node: $list, element: ./Row, order: . }
            - !UiListOrderPopulator $order
          children:
            - name: Row
              components:
                - !UiCellPopulator $row
                - !Image
                - !CanvasGroup
                - !UiEnablePopulator $shown
                - !UiPrefabPopulator { node: $badge, progress: { smoothing: 0.5 } }
                - !UiAnimatePopulatorScale { node: $clock, curve: [[0, 0], [1, 1]] }
                - !UiSelectorPopulatorAlpha { node: $mode, stateList: [{ state: On, alphaData: 0.5 }] }
                - !UiSelectorPopulatorImage { node: $mode, stateList: [{ state: On }] }
                - !UiSelectorPopulatorEnable { node: $mode, stateList: [{ state: On, enableList: [./Name] }] }
                - !UiParticleSelectorActivatePopulator $mode
              children:
                - name: Name
                  components:
                    - !SdfText
                    - !Animator
                    - !UiSelectorPopulatorSdfText
                      { node: $mode, mode: UpperCase, stateList: [{ state: On, textData: $name }] }
                    - !UiSelectorPopulatorAnimator { node: $mode, stateList: [{ state: On }] }
        """;

    /// <summary>
    /// An outline, particles, a world text of the key "goal" and a mesh set from nodes, which <see cref="MediaChildren"/> shows.
    /// </summary>
    public const string MediaNodes = """
        outline: !UiDataStorageNodeOutline { colour: "#ff0000" }
        sparks: !UiDataStorageNodeParticles { colour: "#ff0000" }
        mesh: !UiDataStorageNodeMesh { shaderColourList: [{ id: _Emission, colour: "#ff0000" }, { id: _Color }] }
        sign: !UiDataStorageNodeText goal
        glow: !UiDataStorageNodeAnimate
        """;

    public const string MediaChildren = """
        - { name: Edge, components: [!Image , !Outline , !UiOutlinePopulator $outline] }
        - { name: Sparks, components: [!ParticleSystem , !ParticleGraphic , !UiParticlesPopulator $sparks] }
        - { name: Sign, components: [!WorldText , !Ui3dTextPopulator $sign] }
        - name: Mesh
          components:
            - !MeshRenderer
            - !Ui3dMeshPopulator $mesh
            - !Ui3dAnimatePopulatorShaderFloatProperty { node: $glow, shaderPropertyName: _Rim, curve: [[0, 0.7], [1, 0]] }
        """;

    private static string Indent(string lines) => "      " + lines.ReplaceLineEndings("\n      ");
}

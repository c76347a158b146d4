namespace Template;

/// <summary>The parts of a debug overlay's console. This product has no such overlay, so nothing fills them.</summary>
public sealed class DebugConsoleStreamer : Component
{
    [Stored] public SceneObject? consoleWindow, popupDialog;
    [Stored] public Sprite[] icons = [];
    [Stored] public RectTransform? scrollContent, listSpacer;
    [Stored] public ReportEntry? rowTemplate;
    [Stored] public Colour rowBackgroundColour = new(0, 0, 1);
    [Stored] public SdfText? popupText;
    [Stored] public SizeFitter? sizeFitter;
    [Stored] public LayoutElement? encapsulatingElement;

    /// <summary>Takes a sprite index and a label.</summary>
    [Stored] public string toggleLabelFormat = "<size=40><sprite index={0}></size>{1}";

    [Stored] public Toggle? logToggle, warningToggle, errorToggle;
    [Stored] public SdfText? logLabel, warningLabel, errorLabel;
    [Stored] public Button? clearButton;
}

/// <summary>The parts of a debug overlay's report on assets. This product has no such overlay, so nothing fills them.</summary>
public sealed class DebugProfileReport : Component
{
    [Stored] public SceneObject? busyIndicator;
    [Stored] public Colour rowBackgroundColour = new(0, 0, 0, 0);
    [Stored] public RectTransform? reportList, listSpacer;
    [Stored] public ReportEntry? rowTemplate;
    [Stored] public string[] tabTitles = ["TEXTURES", "MATERIALS", "MESHES", "MISSING"];
    [Stored] public Sprite[] tabImages = [];
    [Stored] public ToggleGroup? tabGroup;
    [Stored] public ScrollView? scrollView;
    [Stored] public SdfText? reportInfo;
}

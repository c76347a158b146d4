namespace Vantorel.Ui;

/// <summary>Shows the state's text node, or what the text showed at the start.</summary>
/// <remarks>A state without a text node counts as no state, and shows the start's text too.</remarks>
public abstract class UiSelectorPopulatorTextCommon<TNodeText, TDataValue, TFont> : UiSelectorPopulator
    where TNodeText : UiDataStorageNodeTextCommon<TDataValue>
    where TDataValue : UiDataStorageNode.IDataValue, new()
    where TFont : class
{
    private TextTarget target = null!;

    internal string DefaultText { get; private set; } = "";

    internal Colour DefaultColour { get; private set; }

    internal TFont? DefaultFont { get; private set; }

    /// <summary>The states of the concrete kind, in the order they are matched.</summary>
    protected abstract IReadOnlyList<State>? StateList { get; }

    /// <summary>The text component, found on the object when content leaves it out.</summary>
    protected abstract TextGraphic? TextComponent { get; }

    protected TextTarget Target => target;

    /// <summary>Also takes each state's node from the selector's references, which a cloned selector has remapped.</summary>
    public override void Register(UiDataStorageNode node)
    {
        base.Register(node);
        for (var i = 0; i < (StateList?.Count ?? 0); i++)
        {
            var entry = StateList![i];
            if (entry.textData is { } authored)
                entry.textData = selectorData.referenceList.OfType<TNodeText>().LastOrDefault(authored.Matches) ?? authored;
        }
    }

    public override void Refresh() => Refresh(Match(StateList!) is { textData: not null } matched ? matched : null);

    /// <summary>Shows one state, or the defaults for none.</summary>
    protected abstract void Refresh(State? textState);

    protected override bool Setup()
    {
        if (StateList is null || TextComponent is not { IsAlive: true })
            return false;

        Initialise();
        return true;
    }

    protected virtual void Initialise()
    {
        var text = TextComponent!;
        target = new(text);
        (DefaultText, DefaultColour, DefaultFont) = (text.Text, text.Colour, text is SdfText ? text.Font as TFont : null);
        for (var i = 0; i < StateList!.Count; i++)
        {
            if (StateList[i].textData is not null)
                StateList[i].Initialise(this);
        }
    }

    /// <summary>The text node of a state.</summary>
    public abstract class State : BaseState
    {
        [Stored] public TNodeText? textData;

        internal ColourValue colourValue = null!;

        /// <summary>The node's text, translated for the localised kinds, before the node formats it.</summary>
        public abstract string? TextValue { get; }

        /// <exception cref="NotImplementedException">On a plain text, whose font the selector leaves alone.</exception>
        public virtual TFont? FontValue => throw new NotImplementedException("A plain text selector does not change the font");

        /// <summary>Builds the element values, with the text component's look at the start as defaults.</summary>
        public virtual void Initialise(UiSelectorPopulatorTextCommon<TNodeText, TDataValue, TFont> selectorText) =>
            colourValue = new(textData!.colour, selectorText.DefaultColour);
    }
}

/// <summary>A text selector on a plain text, whose font it leaves alone.</summary>
public abstract class UiEngineSelectorPopulatorTextCommon<TNodeText, TDataValue>
    : UiSelectorPopulatorTextCommon<TNodeText, TDataValue, Font>
    where TNodeText : UiDataStorageNodeTextCommon<TDataValue>
    where TDataValue : UiDataStorageNode.IDataValue, new()
{
    [Stored] private PlainText text = null!;

    protected override TextGraphic? TextComponent => Resolve(ref text!) ? text : null;

    protected override void Refresh(State? textState)
    {
        text.Colour = textState?.colourValue.Value ?? DefaultColour;
        text.Text = textState is null ? DefaultText : textState.textData!.Format(textState.TextValue);
    }
}

/// <summary>A text selector on a distance-field text, with a display case and the state's font.</summary>
public abstract class UiSelectorPopulatorSdfTextCommon<TNodeText, TDataValue>
    : UiSelectorPopulatorTextCommon<TNodeText, TDataValue, Font>
    where TNodeText : UiDataStorageNodeTextCommon<TDataValue>
    where TDataValue : UiDataStorageNode.IDataValue, new()
{
    [Stored] private SdfText text = null!;
    [Stored] private DisplayMode mode;

    protected override TextGraphic? TextComponent => Resolve(ref text!) ? text : null;

    protected override void Refresh(State? textState)
    {
        text.Colour = textState?.colourValue.Value ?? DefaultColour;
        text.Text = Target.ModeFormat(textState is null ? DefaultText : textState.textData!.Format(textState.TextValue), mode);
        text.Font = textState is null ? DefaultFont! : textState.FontValue!;
    }

    /// <summary>A state of a distance-field text, which also has a font.</summary>
    public abstract class CommonState : State
    {
        private SdfTextFontValue fontValue = null!;

        public override Font? FontValue => fontValue.Value;

        public override void Initialise(UiSelectorPopulatorTextCommon<TNodeText, TDataValue, Font> selectorText)
        {
            base.Initialise(selectorText);
            fontValue = new(textData!.proFont, selectorText.DefaultFont);
        }
    }
}

/// <summary>Shows the translated text of the state on a plain text.</summary>
public sealed class UiSelectorPopulatorText
    : UiEngineSelectorPopulatorTextCommon<UiDataStorageNodeText, UiDataStorageNode.LocalisationValue>
{
    [Stored] private ConcreteState[] stateList = [];

    protected override IReadOnlyList<State>? StateList => stateList;

    /// <summary>A state with a translated text, whose default is the text's own as a key.</summary>
    public sealed class ConcreteState : State
    {
        private LocalisationValue text = null!;

        public override string? TextValue => text.Value.Value;

        public override void Initialise(
            UiSelectorPopulatorTextCommon<UiDataStorageNodeText, UiDataStorageNode.LocalisationValue, Font> selectorText)
        {
            base.Initialise(selectorText);
            text = new(textData!.text, selectorText.DefaultText);
        }
    }
}

/// <summary>Shows the untranslated text of the state on a plain text.</summary>
public sealed class UiSelectorPopulatorRawText
    : UiEngineSelectorPopulatorTextCommon<UiDataStorageNodeRawText, UiDataStorageNode.StringValue>
{
    [Stored] private ConcreteState[] stateList = [];

    protected override IReadOnlyList<State>? StateList => stateList;

    /// <summary>A state with an untranslated text.</summary>
    public sealed class ConcreteState : State
    {
        private StringValue text = null!;

        public override string? TextValue => text.Value;

        public override void Initialise(
            UiSelectorPopulatorTextCommon<UiDataStorageNodeRawText, UiDataStorageNode.StringValue, Font> selectorText)
        {
            base.Initialise(selectorText);
            text = new(textData!.text, selectorText.DefaultText);
        }
    }
}

/// <summary>Shows the translated text of the state on a distance-field text.</summary>
public sealed class UiSelectorPopulatorSdfText
    : UiSelectorPopulatorSdfTextCommon<UiDataStorageNodeText, UiDataStorageNode.LocalisationValue>
{
    [Stored] private ConcreteState[] stateList = [];

    protected override IReadOnlyList<State>? StateList => stateList;

    /// <summary>A state with a translated text, whose default is the text's own as a key.</summary>
    public sealed class ConcreteState : CommonState
    {
        private LocalisationValue text = null!;

        public override string? TextValue => text.Value.Value;

        public override void Initialise(
            UiSelectorPopulatorTextCommon<UiDataStorageNodeText, UiDataStorageNode.LocalisationValue, Font> selectorText)
        {
            base.Initialise(selectorText);
            text = new(textData!.text, selectorText.DefaultText);
        }
    }
}

/// <summary>Shows the untranslated text of the state on a distance-field text.</summary>
public sealed class UiSelectorPopulatorRawSdfText
    : UiSelectorPopulatorSdfTextCommon<UiDataStorageNodeRawText, UiDataStorageNode.StringValue>
{
    [Stored] private ConcreteState[] stateList = [];

    protected override IReadOnlyList<State>? StateList => stateList;

    /// <summary>A state with an untranslated text.</summary>
    public sealed class ConcreteState : CommonState
    {
        private StringValue text = null!;

        public override string? TextValue => text.Value;

        public override void Initialise(
            UiSelectorPopulatorTextCommon<UiDataStorageNodeRawText, UiDataStorageNode.StringValue, Font> selectorText)
        {
            base.Initialise(selectorText);
            text = new(textData!.text, selectorText.DefaultText);
        }
    }
}

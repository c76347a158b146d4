using Vantorel.Execution;

namespace Vantorel;

/// <summary>Takes one text entry at a time on the on-screen keyboard.</summary>
public sealed class KeyboardManager : Manager
{
    private KeyboardBox? keyboard;
    private Action<string>? onComplete;
    private Action? onCancelled;

    /// <summary>Opens a keyboard with a function. While another is open, it cancels the new request and answers false.</summary>
    public bool OpenKeyboard(Func<KeyboardBox> function, Action<string>? completionAction, Action? cancelledAction)
    {
        if (keyboard is not null)
        {
            cancelledAction?.Invoke();
            return false;
        }

        (keyboard, onComplete, onCancelled) = (function(), completionAction, cancelledAction);
        if (!this.IsRegisteredForUpdate(UpdateType.Update))
            this.RegisterForUpdate(UpdateType.Update);
        return true;
    }

    public bool OpenKeyboard(string text, Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(new KeyboardRequest(text), completionAction, cancelledAction);

    public bool OpenKeyboard(
        string text, KeyboardKind keyboardType, Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(new KeyboardRequest(text, keyboardType), completionAction, cancelledAction);

    public bool OpenKeyboard(
        string text, KeyboardKind keyboardType, bool autocorrection, Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(new KeyboardRequest(text, keyboardType, autocorrection), completionAction, cancelledAction);

    public bool OpenKeyboard(
        string text, KeyboardKind keyboardType, bool autocorrection, bool multiline,
        Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(new KeyboardRequest(text, keyboardType, autocorrection, multiline), completionAction, cancelledAction);

    public bool OpenKeyboard(
        string text, KeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure,
        Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(
            new KeyboardRequest(text, keyboardType, autocorrection, multiline, secure), completionAction, cancelledAction);

    public bool OpenKeyboard(
        string text, KeyboardKind keyboardType, bool autocorrection, bool multiline, bool secure, bool alert,
        Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(
            new KeyboardRequest(text, keyboardType, autocorrection, multiline, secure, alert), completionAction, cancelledAction);

    /// <summary>Forgets the open keyboard without calling back.</summary>
    public UpdateState Finished()
    {
        keyboard = null;
        return UpdateState.Finished;
    }

    public override UpdateState OnUpdate()
    {
        if (keyboard is { Status: KeyboardStatus.Done or KeyboardStatus.Cancelled } closed)
        {
            // Forgotten first, so that a callback may throw or open the next keyboard.
            Finished();
            if (closed.Status == KeyboardStatus.Done)
                onComplete?.Invoke(closed.Text);
            else
                onCancelled?.Invoke();
        }

        return keyboard is null ? UpdateState.Finished : UpdateState.Updating;
    }

    private bool OpenKeyboard(KeyboardRequest request, Action<string>? completionAction, Action? cancelledAction) =>
        OpenKeyboard(() => KeyboardBox.Open(request), completionAction, cancelledAction);
}

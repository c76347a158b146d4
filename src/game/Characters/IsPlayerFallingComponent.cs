namespace Game;

/// <summary>Reports a character that has passed below the last floor.</summary>
public sealed class IsPlayerFallingComponent : RacerPart
{
    private const float FinishBelowLastFloor = 10;

    public float endGameDepth;
    public bool falling;

    /// <summary>This client has reported the finish.</summary>
    public bool gameOver;

    [Callable]
    public void IsFalling() => falling = true;

    [Callable]
    public void IsBouncing() => falling = false;

    protected override void OnStart() =>
        endGameDepth = Racer.Race.Tower.Pieces[^2].Transform.Find("Middle")!.Position.Y - FinishBelowLastFloor;

    // A new master reports the finished bots again, in case the old one's report was lost with it.
    protected override void OnStep()
    {
        if (gameOver || !Racer.IsMine || Racer.Height >= endGameDepth)
            return;

        gameOver = true;
        Racer.Race.Events.ReportFinish(Racer);
    }
}

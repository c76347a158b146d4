/*
 * Plays the part of an advert platform, with a message on the busy panel for an advert. Request
 * notes the types asked for, and Step, run once a frame, tells the manager when the availability
 * of one changes. Display starts Show, which covers and mutes the game, waits for the time to pass
 * or a back press, then calls back. IsAvailable holds the clock rules, and nothing is available
 * while an advert is showing.
 */
using Vantorel.Utilities.Adverts;

namespace Template;

public abstract partial class BasicTemplateGameManager
{
    /// <summary>Simulates an advert platform. A game sets it in its manager's creation hook.</summary>
    [Stored] protected internal bool showDebugAdverts;

    /// <summary>
    /// Null means the real platform; the manager's methods test this field, not the flag above.
    /// </summary>
    private DebugAdverts? debugAdverts;

    /// <summary>Adverts that come and go by the clock, on the busy panel. A calls them up, and Escape skips one.</summary>
    private sealed class DebugAdverts(BasicTemplateGameManager manager)
    {
        private const float DebugAdvertBlockTime = 25;
        private const float DebugBannerBlockTime = 15;
        private const float DebugAdvertOfflineInterval = 30;
        private const float DebugAdvertOfflineTime = 5;
        private const float OverrideDuration = 30;
        private const float DisplayDuration = 1.5f;

        private static readonly AdType[] Types = Enum.GetValues<AdType>();

        /// <summary>
        /// Starting from Now makes the first full-screen advert wait out the block time as well.
        /// </summary>
        private readonly Dictionary<AdType, float> debugAdvertShownTimeMap = Types.ToDictionary(type => type, _ => Now);
        private readonly HashSet<AdType> debugAdvertReadySet = [];
        /// <summary>
        /// Types are never taken out, so one request lasts for the whole run.
        /// </summary>
        private readonly HashSet<AdType> debugAdvertRequestedSet = [];
        private float debugAdvertOverrideTimer;
        private float? debugBannerRequestTime;
        /// <summary>The simulated advert that is showing, if any.</summary>
        private Routine? debugAdvertCoroutine;

        /// <summary>
        /// A full-screen advert that ended at 100 is back just after 125, but each 30 seconds begin
        /// with 5 offline, so it is gone again from 150 to 155. The override skips both rules. A
        /// banner without a request compares with null, which is false.
        /// </summary>
        public bool IsAvailable(AdType type) => debugAdvertCoroutine is null && (type == AdType.Banner
            ? Now - debugBannerRequestTime > DebugBannerBlockTime
            : debugAdvertOverrideTimer > 0
                || Now - debugAdvertShownTimeMap[type] > DebugAdvertBlockTime
                && Now % DebugAdvertOfflineInterval > DebugAdvertOfflineTime);

        public void Request(AdType type)
        {
            debugAdvertRequestedSet.Add(type);
            // Keeps the first time: requests repeat every 10 seconds, and moving it each time
            // would never let the 15 second block pass.
            if (type == AdType.Banner)
                debugBannerRequestTime ??= Now;
        }

        public bool Display(AdType type, Action? complete, Action? cancelled, string? placement)
        {
            // Asks the manager, not IsAvailable, so that a game's override of CanShowAdvert counts
            // too.
            if (!manager.CanShowAdvert(type))
                return false;

            debugAdvertCoroutine = manager.StartRoutine(Show(type, complete, cancelled, placement));
            return true;
        }

        public void Step()
        {
            if (Input.WasPressed(Key.A))
                debugAdvertOverrideTimer = OverrideDuration;
            debugAdvertOverrideTimer -= FrameClock.UnscaledDelta;

            foreach (var type in Types)
            {
                var available = debugAdvertRequestedSet.Contains(type) && manager.CanShowAdvert(type);
                // Add and Remove return true only when the set changes, so each change is reported
                // once.
                if (available ? debugAdvertReadySet.Add(type) : debugAdvertReadySet.Remove(type))
                    manager.OnAdvertManagerAdvertAvailable(type, available);
            }
        }

        private IEnumerator<Wait> Show(AdType type, Action? complete, Action? cancelled, string? placement)
        {
            var where = string.IsNullOrEmpty(placement) ? "default placement" : $"\"{placement}\"";
            var end = Now + DisplayDuration;
            using (manager.MuteSound())
            using (manager.SetBusy(message: $"{type}<br><size=75%>{where}"))
            {
                // Waits at least one frame, so Display has stored the routine before the end of
                // this method clears it.
                do
                    yield return Wait.NextFrame;
                while (Now < end && !Input.BackPressed);
                // Another busy handle may keep the panel up, and the advert's text must not stay
                // on it.
                manager.busyPanel!.Message = "";
            }

            (debugAdvertCoroutine, debugAdvertShownTimeMap[type]) = (null, Now);
            // Time left means that a back press ended it: with an end at 51.5, leaving at 50.8
            // cancels.
            if (Now < end)
                cancelled?.Invoke();
            else
            {
                manager.AdvertManager.TrackDebugAdvert(type);
                complete?.Invoke();
            }
        }
    }
}

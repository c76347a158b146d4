/*
 * Sends events, adverts and advert revenue to a list of back ends, or keeps them while the manager
 * is not activated. Each Log method builds a record and gives it to SendOrCache, which tests the
 * activated flag. The first activation creates and sets up the back ends; later ones start the
 * same objects again. Every activation then replays the three caches and runs the waiting actions.
 * OnInitialise must come before the first activation, since that is when the player id is fetched.
 */
using Vantorel.Execution;

namespace Vantorel.Analytics;

/// <summary>Hands events to every analytics back end. What is logged before activation is kept and sent then.</summary>
public abstract partial class AnalyticsManager : Manager
{
    /// <summary>
    /// Holds types, not instances: CreateAll makes the back ends at the first activation, so a type
    /// added later does not reach this manager.
    /// </summary>
    private static readonly TypeRegistry<IAnalyticsController> ControllerTypes = new(typeof(GameAnalyticsController));

    /// <summary>
    /// Each kind has its own list and they are replayed one after another, so order is kept within
    /// a kind but not between kinds.
    /// </summary>
    private readonly List<Event> cachedEvents = [];
    private readonly List<Advert> cachedAdverts = [];
    private readonly List<RevenueData> cachedAdvertRevenue = [];
    private List<IAnalyticsController> analyticsControllers = [];
    private string playerId = "";
    /// <summary>
    /// Experiment and segment wait here until the back ends exist. Only the latest value of each is
    /// kept.
    /// </summary>
    private string? experiement;
    private string? segment;
    /// <summary>
    /// Stays true once the back ends have been created, while activated goes back to false on
    /// Deactivate.
    /// </summary>
    private bool initialised;
    private bool activated;

    private event Action? HasActivated;

    public ExecutionManager ExecutionManager { get; set; } = null!;

    public string AdvertProvider => "none";

    /// <summary>In seconds.</summary>
    protected abstract int SessionTimeout { get; }

    /// <summary>Adds a back end to the managers that first activate from now on.</summary>
    public static void RegisterController<T>() where T : IAnalyticsController, new() => ControllerTypes.Add<T>();

    /// <summary>
    /// Common parameters are added when the event is logged, not when it is sent, so a kept event
    /// carries the values of its own moment. They are written into the caller's dictionary, which
    /// must not be changed while the event is waiting.
    /// </summary>
    public void LogCustomEvent(string eventName, Dictionary<string, object?>? eventData, bool addCommonParameters)
    {
        eventData ??= [];
        if (addCommonParameters)
            AddCommonParameters(eventData);
        SendOrCache(new Event(eventName, eventData), cachedEvents, Send);
    }

    public void LogAdvert(AdvertType type, AdvertMode mode, string? placement) =>
        SendOrCache(new Advert(type, mode, placement), cachedAdverts, Send);

    public void LogAdvert(AdvertType type, string? placement) => LogAdvert(type, AdvertMode.Shown, placement);

    public void LogAdvertFailed(AdvertType type, string? placement) => LogAdvert(type, AdvertMode.Failure, placement);

    public void LogAdvertClicked(AdvertType type, string? placement) => LogAdvert(type, AdvertMode.Clicked, placement);

    public void LogAdvertReward(string? placement) => LogAdvert(AdvertType.VideoReward, AdvertMode.Reward, placement);

    public void LogAdvertRevenue(RevenueData revenueData)
    {
        // Replay calls Send directly and does not come back through here, which keeps kept revenue
        // from being accumulated twice.
        SendOrCache(revenueData, cachedAdvertRevenue, Send);
        AccumulateAdvertRevenue(revenueData.AdvertType, revenueData.Currency, revenueData.Revenue);
    }

    public void SetExperiment(string experiment)
    {
        if (initialised)
            analyticsControllers.ForEach(controller => controller.SetExperiment(experiment));
        else
            experiement = experiment;
    }

    public void SetSegment(string segment)
    {
        if (initialised)
            analyticsControllers.ForEach(controller => controller.SetSegment(segment));
        else
            this.segment = segment;
    }

    /// <summary>Starts the back ends and sends what has been kept. The manager's first activation calls this.</summary>
    public void Activate()
    {
        if (activated)
            return;

        if (initialised)
            analyticsControllers.ForEach(controller => controller.Activate());
        else
            InitialiseControllers();

        // The flag is still false during the replays, so an event that a back end logs while
        // events are replayed joins the end of that list and is sent in the same loop.
        SendCachedEvents();
        SendCachedAdverts();
        SendCachedAdvertRevenue();
        activated = true;
        // The waiting actions are detached before they run, so the next activation does not repeat
        // them. One that registers another action finds the flag set, and the new action runs at
        // once.
        Interlocked.Exchange(ref HasActivated, null)?.Invoke();
    }

    /// <summary>Stops the back ends; events are kept again until the next <see cref="Activate"/>.</summary>
    public void Deactivate()
    {
        if (activated)
            analyticsControllers.ForEach(controller => controller.Deactivate());
        activated = false;
    }

    /// <summary>Runs an action once: now if activated, otherwise at the next activation.</summary>
    public void RegisterActivatedAction(Action activatedAction)
    {
        if (activated)
            activatedAction();
        else
            HasActivated += activatedAction;
    }

    /// <summary>
    /// Removes an action that is still waiting; one that has already run is unaffected.
    /// </summary>
    public void UnegisterActivatedAction(Action activatedAction) => HasActivated -= activatedAction;

    /// <summary>Asked once, as the manager is initialised.</summary>
    protected abstract string GetPlayerId();

    protected abstract void AddCommonParameters(Dictionary<string, object?> eventData);

    /// <summary>Called once for each revenue as it is logged, whether it is sent or kept.</summary>
    protected abstract void AccumulateAdvertRevenue(AdvertType advertType, string currency, double amount);

    protected override void OnInitialise()
    {
        base.OnInitialise();
        playerId = GetPlayerId();
    }

    protected override void OnRegister()
    {
        base.OnRegister();
        ExecutionManager = Initialiser.AcquireManager<ExecutionManager>();
    }

    protected override void OnActivate(bool firstActivation)
    {
        base.OnActivate(firstActivation);
        if (firstActivation)
            Activate();
    }

    private static void Replay<T>(List<T> cache, Action<T> send)
    {
        // By index, since a back end may log something itself.
        for (var i = 0; i < cache.Count; i++)
            send(cache[i]);
        // Without this, the next activation would send the same records again.
        cache.Clear();
    }

    /// <summary>
    /// Every back end is set up and given the player id before any is activated.
    /// </summary>
    private void InitialiseControllers()
    {
        analyticsControllers = ControllerTypes.CreateAll();
        analyticsControllers.ForEach(controller => controller.SetupController(this, SessionTimeout));
        UpdatePlayerId(playerId);
        analyticsControllers.ForEach(controller => controller.Activate());
        // Must be set before the two calls below, which would otherwise only store their values
        // again and reach no back end.
        initialised = true;
        if (!string.IsNullOrEmpty(experiement))
            SetExperiment(experiement);
        if (!string.IsNullOrEmpty(segment))
            SetSegment(segment);
    }

    private void UpdatePlayerId(string id) => analyticsControllers.ForEach(controller => controller.SetPlayerId(id));

    private void SendCachedEvents() => Replay(cachedEvents, Send);

    private void SendCachedAdverts() => Replay(cachedAdverts, Send);

    // Revenue was accumulated as it was logged, so it is only sent now.
    private void SendCachedAdvertRevenue() => Replay(cachedAdvertRevenue, Send);

    private void SendOrCache<T>(T record, List<T> cache, Action<T> send)
    {
        // Tests activated rather than initialised, because after Deactivate the back ends still
        // exist but records must be kept.
        if (activated)
            send(record);
        else
            cache.Add(record);
    }

    private void Send(Event logged) =>
        analyticsControllers.ForEach(controller => controller.LogCustomEvent(logged.Name, logged.Data));

    private void Send(Advert advert) =>
        analyticsControllers.ForEach(
            controller => controller.LogAdvert(advert.Type, advert.Mode, AdvertProvider, advert.Placement));

    private void Send(RevenueData revenue) => analyticsControllers.ForEach(controller => controller.LogAdvertRevenue(revenue));
}

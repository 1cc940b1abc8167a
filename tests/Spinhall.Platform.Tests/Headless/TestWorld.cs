using Spinhall.Platform.Headless;

namespace Spinhall.Platform.Tests;

/// <summary>Headless hosts over scenes written inline in a test.</summary>
static class TestWorld
{
    public static HeadlessHost Host(params (string name, Action build)[] scenes)
    {
        var catalog = new SceneCatalog();
        foreach (var (name, build) in scenes) catalog.Add(name, build);
        return new HeadlessHost(catalog);
    }

    /// <summary>A host whose world starts empty; tests create objects straight away.</summary>
    public static HeadlessHost Empty() => Host(("Empty", () => { }));

    /// <summary>Steps until the engine's frame counter reaches <paramref name="frame"/>.</summary>
    public static void RunToFrame(this HeadlessHost host, int frame)
    {
        while (host.engine.time.frameCount < frame) host.Frame();
    }

    public static int frame(this HeadlessHost host) => host.engine.time.frameCount;
}

/// <summary>
/// A component that writes each of its lifecycle calls to a shared log as "label.Hook@frame" and runs the test's
/// action for that hook, so tests can act from inside any point of the lifecycle.
/// </summary>
sealed class Probe : Component
{
    public List<string> log = new();
    public string label = "probe";
    public Action<Probe>? awake, enable, start, update, disable, destroy;

    /// <summary>Adds a probe; call it inside a build so the log is set before Awake.</summary>
    public static Probe On(GameObject go, List<string> log, string? label = null)
    {
        var probe = go.AddComponent<Probe>();
        probe.log = log;
        probe.label = label ?? go.name;
        return probe;
    }

    /// <summary>A new object carrying a probe, built so that the probe is wired before it wakes.</summary>
    public static GameObject Object(string name, List<string> log, GameObject? parent = null) =>
        GameEngine.current.Build(() =>
        {
            var go = new GameObject(name, parent);
            On(go, log);
            return go;
        });

    public void Note(string hook) => log.Add($"{label}.{hook}@{Time.frameCount}");

    protected override void Awake() => Run("Awake", awake);
    protected override void OnEnable() => Run("OnEnable", enable);
    protected override void Start() => Run("Start", start);
    protected override void Update() => Run("Update", update);
    protected override void OnDisable() => Run("OnDisable", disable);
    protected override void OnDestroy() => Run("OnDestroy", destroy);

    void Run(string hook, Action<Probe>? action)
    {
        Note(hook);
        action?.Invoke(this);
    }
}

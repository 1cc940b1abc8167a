using Spinhall.Platform;
using Spinhall.Scenes;

namespace Spinhall.State.Loading;

/// <summary>
/// A machine's loading screen: a second after it opens it asks for the lobby when the player is leaving a machine,
/// or for its own machine when coming from the lobby, while its bar fills over 0.9 s. This is Divav Uvad's; each
/// other machine's loader names its own scene.
/// </summary>
public class PXLFLoading : Component
{
    public const float WaitSeconds = 1f;
    public const float FillSeconds = 0.9f;

    static readonly EngineLocal<PXLoadingState> State = new();

    /// <summary>Kept across scenes, by each engine; a run starts going in.</summary>
    public static PXLoadingState state
    {
        get => State.value;
        set => State.value = value;
    }

    public PXLFProgressBar progressBar = null!;

    protected override void Start() => Tween.DelayedCall(gameObject, WaitSeconds, Load);

    protected override void OnDestroy() => Tween.Cancel(gameObject);

    public virtual void Load() => LoadFor(SceneNames.DivavUvad);

    /// <summary>The lobby when leaving, else <paramref name="machine"/>.</summary>
    protected void LoadFor(string machine) => Load(state == PXLoadingState.Out ? SceneNames.Lobby : machine);

    protected void Load(string sceneName)
    {
        Tween.Cancel(gameObject);
        if (!SceneManager.CanLoad(sceneName))
        {
            BackToLobby();
            return;
        }
        Tween.Value(gameObject, 0f, 1f, FillSeconds).OnUpdate(v => progressBar.value = v);
        // The machine waits for the bar to fill, so that a quick load does not cut it off at a few percent.
        PXSceneManager.instance?.LoadScene(sceneName, (_, _) => { }, BackToLobby, FillSeconds);
    }

    /// <summary>A machine that cannot open leaves the player in the lobby, which says why, rather than on this screen.</summary>
    static void BackToLobby()
    {
        state = PXLoadingState.Out;
        SceneManager.LoadScene(SceneNames.Lobby);
    }
}

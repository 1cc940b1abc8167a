/*
 * Pins down the order of phases inside a single frame. Scene A supplies a pad for input and a
 * Ticker that survives the scene change; scene B supplies objects that note their start, update
 * and destruction. The test queues a pointer press and a scene change, runs one frame, and expects
 * seven notes in a fixed order with the same frame number.
 */
using System.Collections;
using System.Numerics;

namespace Spinhall.Platform.Tests.Objects;

public class FrameOrderTests
{
    sealed class Pad : Component, IPointerDownHandler
    {
        public Action? down;
        public void OnPointerDown(PointerEvent e) => down?.Invoke();
    }

    /// <summary>Kept across scenes; ticks a routine and an endless tween every frame.</summary>
    sealed class Ticker : Component
    {
        public Action<string>? note;

        protected override void Awake()
        {
            DontDestroyOnLoad(gameObject);
            StartRoutine(EveryFrame());
            Tween.Value(gameObject, 0f, 1f, 1f).SetRepeat(-1).OnUpdate(_ => note?.Invoke("tween"));
        }

        IEnumerator EveryFrame()
        {
            while (true)
            {
                // Yielding before the note keeps the routine silent during Awake; its first note
                // comes a frame later.
                yield return null;
                note?.Invoke("routine");
            }
        }
    }

    [Fact]
    public void One_frame_runs_input_then_scene_activation_start_update_routines_tweens_and_destruction()
    {
        var order = new List<string>();
        void Note(string what) => order.Add($"{what}@{Time.frameCount}");
        var quiet = new List<string>();
        using var host = TestWorld.Host(
            ("A", () =>
            {
                var pad = new GameObject("Pad");
                pad.rectTransform.size = new Vector2(200, 200);
                pad.AddComponent<Image>();
                pad.AddComponent<Pad>().down = () => Note("input");
                new GameObject("Ticker").AddComponent<Ticker>().note = Note;
            }),
            ("B", () =>
            {
                Note("scene");
                var victim = Probe.On(new GameObject("Victim"), quiet);
                victim.destroy = _ => Note("destroy");
                var fresh = Probe.On(new GameObject("Fresh"), quiet);
                fresh.start = _ => Note("start");
                fresh.update = _ =>
                {
                    Note("update");
                    // Destruction is requested during the update phase, yet its note is expected
                    // last, after the routine and the tween.
                    GameObject.Destroy(victim.gameObject);
                };
            }));
        host.LoadScene("A");
        host.Frame();

        host.engine.input.PointerDown(Vector2.Zero);
        SceneManager.LoadScene("B");
        // Clearing after both requests drops the Ticker's earlier notes and also proves the
        // requests are queued: had either acted at once, its note would be lost here and the
        // comparison would fail.
        order.Clear();
        host.Frame();

        var f = host.frame();
        Assert.Equal(new[] { "input", "scene", "start", "update", "routine", "tween", "destroy" }.Select(e => $"{e}@{f}"), order);
    }
}

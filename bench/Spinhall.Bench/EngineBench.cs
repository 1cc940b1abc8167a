/*
 * Times two engine costs on headless hosts: one frame of a flat world of 1000 objects, and one
 * instantiate, destroy and frame of a 100-object template tree. Each benchmark has its own
 * targeted setup, so a run fills either the world host or the empty host with its shelf and
 * template, and leaves the other's fields null. Both trees use the same small spinner component to
 * give frames some update work.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Spinhall.Platform;
using Spinhall.Platform.Headless;

namespace Spinhall.Bench;

/// <summary>
/// The engine's frame loop on a busy scene, and the cost of building and tearing down a template tree.
/// In steady state a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Throughput, launchCount: 1, warmupCount: 3, iterationCount: 8)]
public class EngineBench
{
    const int Objects = 1000;
    const int Tweened = 500;
    const int TreeChildren = 9;
    const int TreeGrandchildren = 10;

    /// <summary>A small per-frame behaviour, like a timer or a spinning icon.</summary>
    sealed class Spinner : Component
    {
        public float speed;

        protected override void Update() => rectTransform.localRotationZ += speed * Time.deltaTime;
    }

    HeadlessHost _world = null!;
    HeadlessHost _empty = null!;
    Template _tree = null!;
    GameObject _shelf = null!;

    [GlobalSetup(Target = nameof(FrameWithAThousandObjects))]
    public void SetUpWorld()
    {
        _world = new HeadlessHost(new SceneCatalog().Add("World", BuildWorld));
        _world.LoadScene("World");
        // Tween legs last 0.5 to 0.9 s, so one second carries the tweened items past their first
        // leg before timing starts.
        _world.Step(1f);
    }

    static void BuildWorld()
    {
        var root = new GameObject("Root");
        for (var i = 0; i < Objects; i++)
        {
            var go = new GameObject("Item" + i, root);
            // Forty columns by 25 rows, 48 and 40 units apart: item 41 is column 1, row 1, at
            // (-912, -460). The integer division picks the row, so it must stay ahead of the
            // multiplication.
            go.rectTransform.localPosition = new Vector3(i % 40 * 48 - 960, i / 40 * 40 - 500, 0);
            go.AddComponent<Image>().SetSprite("shared/coin", nativeSize: true);
            go.AddComponent<Spinner>().speed = 30f + i % 7;
            if (i < Tweened)
                Tween.MoveLocalY(go, go.rectTransform.localPosition.Y + 20f, 0.5f + i % 5 * 0.1f)
                    .SetEase(Ease.InOutSine).SetRepeat(-1).SetPingPong();
        }
    }

    [GlobalSetup(Target = nameof(InstantiateAndDestroyAHundredObjectTree))]
    public void SetUpTree()
    {
        _empty = new HeadlessHost(new SceneCatalog().Add("Empty", () => { }));
        _empty.LoadScene("Empty");
        _shelf = new GameObject("Shelf");
        _tree = new Template("Tree", BuildTree);
    }

    /// <summary>1 root, 9 children, 90 grandchildren: 100 objects, each drawn, every tenth one spinning.</summary>
    static GameObject BuildTree()
    {
        var root = new GameObject("Tree");
        root.AddComponent<Image>().SetSprite("shared/board");
        for (var i = 0; i < TreeChildren; i++)
        {
            var child = new GameObject("Row" + i, root);
            child.AddComponent<Image>().SetSprite("shared/label_box");
            child.AddComponent<Spinner>().speed = 10f;
            for (var j = 0; j < TreeGrandchildren; j++)
                new GameObject("Cell" + j, child).AddComponent<Image>().SetSprite("shared/coin");
        }
        return root;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        // Only the setup of the benchmark being run has filled its host, so the other is null
        // here.
        _world?.Dispose();
        _empty?.Dispose();
    }

    [Benchmark]
    public void FrameWithAThousandObjects() => _world.Frame();

    [Benchmark]
    public void InstantiateAndDestroyAHundredObjectTree()
    {
        // Instantiate and Destroy take no engine argument, so this host's engine is made current
        // first; the frame after them is part of the measured cost.
        _empty.engine.MakeCurrent();
        GameObject.Destroy(GameObject.Instantiate(_tree, _shelf));
        _empty.Frame();
    }
}

using System.Numerics;
using Spinhall.Platform;
using Spinhall.Scenes.Kit;

namespace Spinhall.Machines.Classic;

/// <summary>
/// What the classic family adds to the machine room, the same for all six: its classes in their roles, the
/// multiplied free-game page, the shine that sweeps the cabinet and the paytable button. A machine's own classes
/// come in as type arguments, so each machine is one row.
/// </summary>
public static class ClassicRoom
{
    /// <summary>The cabinet the shine sweeps across.</summary>
    static readonly Vector2 CabinetSize = new(1400f, 780f);
    /// <summary>The shine leans a little, as light off curved glass does.</summary>
    const float ShineTilt = -6f;

    /// <param name="art">The machine's art folder, where its free-game badge and shine are.</param>
    public static MachineRoles Roles<TReels, TSymbol, TTop, TBottom, TFreeGames, TBackground, TBlock>(string art)
        where TReels : CSPXReels, new()
        where TSymbol : CSPXSymbol, new()
        where TTop : CSPXTopPanel, new()
        where TBottom : CSPXBottomPanel, new()
        where TFreeGames : CSPXFreeGamePanel, new()
        where TBackground : CSPXFreeGameInterface, new()
        where TBlock : CSPXBlock, new() => MachineRoles.Standard with
    {
        reels = go => go.AddComponent<TReels>(),
        symbol = go => go.AddComponent<TSymbol>(),
        topPanel = go => go.AddComponent<TTop>(),
        bottomPanel = go => go.AddComponent<TBottom>(),
        freeGamePanel = page => MultipliedFreeGamePage.Build(page, page.AddComponent<TFreeGames>(), art + "/multiplier"),
        freeGameBackground = go => go.AddComponent<TBackground>(),
        bonus = scene => Finish(scene, go => go.AddComponent<TBlock>()),
    };

    static Component? Finish(MachineScene scene, Func<GameObject, CSPXBlock> addBlock)
    {
        AddShine(scene, addBlock);
        var top = (CSPXTopPanel)scene.topBar.panel;
        scene.topBar.info.onClick.AddListener(top.OnInfo);
        return null;
    }

    /// <summary>A masked block over the cabinet, its shine starting just above it.</summary>
    static void AddShine(MachineScene scene, Func<GameObject, CSPXBlock> addBlock)
    {
        var block = UiKit.Node("Shine", scene.reelsArea.root, Vector2.Zero, CabinetSize);
        block.AddComponent<RectMask>();
        var blick = UiKit.Picture("Blick", block, scene.machine.SpriteName("shine"), new Vector2(0f, CabinetSize.Y / 2f + CSPXBlock.Overshoot));
        blick.raycastTarget = false;
        blick.rectTransform.localRotationZ = ShineTilt;
        addBlock(block).blick = blick.gameObject;
    }
}

using Spinhall.Platform;

namespace Spinhall.Scenes.Kit;

/// <summary>The focus ring in the game's look: a glowing gold line, made once for the run and kept across scenes.</summary>
public static class FocusRingLook
{
    public static void Ensure()
    {
        if (GameEngine.current.focus.ring != null) return;
        var root = new GameObject("FocusRing");
        GameObject.DontDestroyOnLoad(root);
        Image Piece(string name) => UiKit.Picture(name, root, "shared/focus_" + name);
        // The pieces exist before the ring wakes, which hides them until there is a focus to show.
        var (topLeft, topRight, bottomLeft, bottomRight) = (Piece("corner_top_left"), Piece("corner_top_right"), Piece("corner_bottom_left"), Piece("corner_bottom_right"));
        var (top, bottom, left, right) = (Piece("edge_top"), Piece("edge_bottom"), Piece("edge_left"), Piece("edge_right"));
        var ring = root.AddComponent<FocusRing>();
        (ring.topLeft, ring.topRight, ring.bottomLeft, ring.bottomRight) = (topLeft, topRight, bottomLeft, bottomRight);
        (ring.top, ring.bottom, ring.left, ring.right) = (top, bottom, left, right);
        ring.cornerSize = 32f;
        // The line runs 12 in from a piece's outer side: 6 outside the control's edge.
        ring.outset = 18f;
    }
}

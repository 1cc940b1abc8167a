/*
 * Checks which picture and tint a button's image shows while idle, hovered, pressed or not
 * interactable. Scene builds one button inside a CanvasGroup, with or without state sprites, and
 * Do brings it into one state through the pointer or a flag. The tests then read activeSprite,
 * stateTint and drawColor from the image. Each test disposes the host that Scene returns.
 */
using System.Numerics;

namespace Spinhall.Platform.Tests.UI;

public class ButtonLookTests
{
    static readonly Sprite Lit = new("lit", new Vector2(200, 80));
    static readonly Sprite Pushed = new("pushed", new Vector2(200, 80));
    static readonly Sprite Greyed = new("greyed", new Vector2(200, 80));

    public enum Act { None, Hover, Press, NotInteractable, GroupNotInteractable }

    static (Headless.HeadlessHost host, Button button) Scene(bool withSprites)
    {
        // Assigned inside the build callback, which runs while Ui.Scene loads the scene, so it is
        // set before the tuple is returned.
        Button? button = null;
        var host = Ui.Scene(() =>
        {
            var group = new GameObject("Group").AddComponent<CanvasGroup>();
            button = Ui.Button("Spin", group.gameObject, 0, 0);
            if (withSprites) button.spriteState = new SpriteState { highlightedSprite = Lit, pressedSprite = Pushed, disabledSprite = Greyed };
        });
        return (host, button!);
    }

    static void Do(Headless.HeadlessHost host, Button button, Act act)
    {
        switch (act)
        {
            case Act.Hover: host.Hover(host.CentreOf("Group/Spin")); break;
            case Act.Press: host.Press("Group/Spin"); break;
            // No frame runs after either flag is cleared, so the look has to follow the flags by
            // the time the image is read.
            case Act.NotInteractable: button.interactable = false; break;
            case Act.GroupNotInteractable: host.Find("Group").GetComponent<CanvasGroup>()!.interactable = false; break;
        }
    }

    [Theory]
    [InlineData(Act.None, "ui_button")]
    [InlineData(Act.Hover, "lit")]
    [InlineData(Act.Press, "pushed")]
    [InlineData(Act.NotInteractable, "greyed")]
    [InlineData(Act.GroupNotInteractable, "greyed")]
    public void State_pictures_are_laid_over_the_normal_picture(Act act, string shown)
    {
        var (host, button) = Scene(withSprites: true);
        using var _ = host;
        Do(host, button, act);
        Assert.Equal(shown, button.image!.activeSprite!.name);
        // A state sprite replaces the tint, so even the pressed and disabled looks are drawn in
        // plain white.
        Assert.Equal(Color.white, button.image.drawColor);
    }

    [Theory]
    [InlineData(Act.None, 1f, 1f)]
    [InlineData(Act.Press, 0.8f, 1f)]
    [InlineData(Act.NotInteractable, 0.8f, 0.5f)]
    [InlineData(Act.GroupNotInteractable, 0.8f, 0.5f)]
    public void Without_state_pictures_the_normal_picture_is_tinted(Act act, float grey, float alpha)
    {
        var (host, button) = Scene(withSprites: false);
        using var _ = host;
        button.image!.color = new Color(1, 1, 1, 0.5f);
        Do(host, button, act);
        Assert.Equal("ui_button", button.image.activeSprite!.name);
        Assert.Equal(new Color(grey, grey, grey, alpha), button.image.stateTint);
        // The drawn alpha is the image's own alpha times the tint's, 0.5 × 0.5 = 0.25 when not
        // interactable, while the colour set on the image stays as it was.
        Assert.Equal(0.5f * alpha, button.image.drawColor.a, 5);
        Assert.Equal(0.5f, button.image.color.a);
    }

    [Fact]
    public void Swapping_the_normal_picture_and_the_state_set_changes_every_look_and_twice_restores_them()
    {
        var (host, button) = Scene(withSprites: true);
        using var _ = host;
        var normalSprite = new Sprite("stop", new Vector2(200, 80));
        var state = new SpriteState { pressedSprite = new Sprite("stop_pushed", new Vector2(200, 80)) };
        void Swap()
        {
            (button.image!.sprite, normalSprite) = (normalSprite, button.image.sprite);
            (button.spriteState, state) = (state, button.spriteState);
        }

        Swap();
        Assert.Equal("stop", button.image!.activeSprite!.name);
        host.Press("Group/Spin");
        Assert.Equal("stop_pushed", button.image.activeSprite!.name);
        Swap();
        // The button is still held during the second swap, so the pressed look must change without
        // a new pointer event.
        Assert.Equal("pushed", button.image.activeSprite!.name);
        host.Release("Group/Spin");
        // The pointer is still over the button after the release, which gives the highlighted look
        // and not the normal one.
        Assert.Equal("lit", button.image.activeSprite!.name);
    }
}

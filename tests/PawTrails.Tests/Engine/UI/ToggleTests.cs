/*
 * Clicks a toggle through the headless host and checks its state, the number of quads drawn and
 * the values its listener collected.
 */
using System.Numerics;
using PawTrails.Engine.UI;

namespace PawTrails.Tests.Engine.UI;

public class ToggleTests
{
    [Fact]
    public void A_click_turns_the_toggle_over_and_listeners_get_the_new_value()
    {
        var ui = new UiFixture();
        var background = ui.Panel("NonPersonalizedAds", ui.Canvas, Vector2.Zero, new Vector2(120f, 120f));
        var toggle = background.SceneObject.AddComponent<Toggle>();
        // The checkmark is drawn only while the toggle is on, so one quad means off and two mean
        // on.
        toggle.Graphic = ui.Panel("Checkmark", background, Vector2.Zero, new Vector2(80f, 80f));
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);
        var centre = new Vector2(540f, 960f);

        Assert.Single(ui.Quads());
        ui.Host.Click(centre);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, ui.Quads().Count);
        ui.Host.Click(centre);
        Assert.False(toggle.IsOn);
        Assert.Single(ui.Quads());
        Assert.Equal([true, false], values);

        toggle.SetIsOnWithoutNotify(true);
        Assert.Equal(2, ui.Quads().Count);
        // The picture follows the silent change, but the listener still has only the two values
        // from the clicks.
        Assert.Equal(2, values.Count);
    }
}

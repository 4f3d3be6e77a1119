/*
 * Checks the rules that widgets keep by themselves: a slider's value stays within its range, and a
 * button passes on clicks only while it can take them. The slider tests need just a bare object,
 * while the button tests start a game, since activity and destruction belong to a scene.
 */
using BunkerDuel.Engine.UI;

namespace BunkerDuel.Engine.Tests.UI;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(0f, 10f, 5f, 5f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 12f, 10f)]
    [InlineData(-5f, 5f, float.NaN, -5f)]
    [InlineData(2f, 2f, 7f, 2f)]
    [InlineData(1f, 3f, float.PositiveInfinity, 3f)]
    public void A_slider_keeps_its_value_inside_its_range(float min, float max, float value, float expected)
    {
        var slider = new SceneObject("slider").AddComponent<Slider>();
        slider.MaxValue = max;
        slider.MinValue = min;
        // NaN has to end at the minimum, which a plain clamp would not do, and infinity at the
        // maximum.
        slider.Value = value;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Narrowing_a_slider_range_pulls_its_value_in()
    {
        var slider = new SceneObject("slider").AddComponent<Slider>();
        slider.MaxValue = 100;
        slider.Value = 80;
        slider.MaxValue = 50;
        Assert.Equal(50, slider.Value);
        // A minimum above the maximum pushes the maximum up with it, from 50 to 70, and the value
        // follows.
        slider.MinValue = 70;
        Assert.Equal((70f, 70f, 70f), (slider.MinValue, slider.MaxValue, slider.Value));
        // An empty range would divide zero by zero, so the fraction is fixed at 0.
        Assert.Equal(0f, slider.Fraction);
    }

    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    public void A_button_click_reaches_its_listeners_only_while_shown_and_interactable(bool shown, bool panelShown, bool interactable, bool clicked)
    {
        int clicks = 0;
        SceneObject? panel = null, buttonObject = null;
        var game = TestGames.Start(scene =>
        {
            panel = scene.CreateObject("panel");
            buttonObject = panel.CreateChild("pause");
            buttonObject.AddComponent<Button>().AddListener(() => clicks++);
        });
        var button = buttonObject!.GetComponent<Button>()!;
        buttonObject.SetActive(shown);
        panel!.SetActive(panelShown);
        button.Interactable = interactable;

        Assert.Equal(clicked, button.IsClickable);
        Assert.Equal(clicked, button.Click());
        // Counted before another frame runs, so listeners have to be called inside Click itself.
        Assert.Equal(clicked ? 1 : 0, clicks);
        game.Run(1);
    }

    [Fact]
    public void A_destroyed_button_takes_no_clicks_and_a_listener_may_remove_the_others()
    {
        int clicks = 0;
        Button? button = null;
        var game = TestGames.Start(scene => button = scene.CreateObject("replay").AddComponent<Button>());
        button!.AddListener(() => { clicks++; button.RemoveAllListeners(); });
        button.AddListener(() => clicks++);

        // The first listener clears the list while it is being called, yet the second still runs
        // in this click, making 2.
        Assert.True(button.Click());
        Assert.Equal(2, clicks);
        // Click reports whether the button took the click, not whether anyone listened.
        Assert.True(button.Click());
        Assert.Equal(2, clicks);

        button.AddListener(() => clicks++);
        game.Current().Destroy(button.Object);
        // The button refuses from the moment of Destroy, before a frame has passed. The listener
        // added just above would raise the count if it did not.
        Assert.False(button.Click());
        game.Run(1);
        Assert.False(button.Click());
        Assert.Equal(2, clicks);
    }
}

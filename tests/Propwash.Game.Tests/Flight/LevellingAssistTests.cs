/*
 * Exercises the levelling assist from three sides: its effect on a flown plane, the rule that
 * decides whether it is on, and the two ways a player switches it. The flight tests fly a pair of
 * CatalogPlaneRigs that differ only in the assist, so the unassisted one serves as the control.
 * The switching tests go through the settings panel or the flight key, and check that the
 * controller, the caption and the stored choice agree.
 */
using System.Numerics;
using Propwash.Engine.Diagnostics;
using Propwash.Engine.Input;
using Propwash.Engine.Mathematics;
using Propwash.Engine.Storage;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Flight;
using Propwash.Game.Interface;
using Propwash.Game.Tests.Menu;
using Propwash.Game.Missions;

namespace Propwash.Game.Tests.Flight;

public class LevellingAssistTests
{
    [Fact]
    public void HandsOffTheAssistLevelsAFortyFiveDegreeBankWithinThreeSeconds()
    {
        // The start attitude is nose up 20 degrees and banked 45 to the right.
        using var assisted = new CatalogPlaneRig(0, Geometry.Euler(-20f, 0, -45f), assist: true);
        using var alone = new CatalogPlaneRig(0, Geometry.Euler(-20f, 0, -45f), assist: false);
        Assert.InRange(assisted.Bank, 40f, 50f);

        assisted.Hold(0f, 0f, 3f);
        alone.Hold(0f, 0f, 3f);
        Assert.InRange(MathF.Abs(assisted.Bank), 0f, 3f);
        Assert.InRange(assisted.NoseUp, -3f, 1f);
        // The unassisted plane keeps its bank, which shows that the levelling above comes from the
        // assist and not from the flight model.
        Assert.InRange(alone.Bank, 40f, 50f);
    }

    [Fact]
    public void WhileThePlayerSteersTheAssistChangesNothing()
    {
        using var assisted = new CatalogPlaneRig(0, Quaternion.Identity, assist: true);
        using var alone = new CatalogPlaneRig(0, Quaternion.Identity, assist: false);
        foreach (var rig in new[] { assisted, alone })
        {
            rig.Hold(0.6f, -1f, 1.5f);
            rig.Hold(-1f, 0.3f, 1f);
        }
        Assert.True(Quaternion.Dot(assisted.Rotation, alone.Rotation) > 0.99999f, "the assisted plane left the unassisted one's path");
        // Simple control would have overwritten the pitch limit with the roll limit, so an
        // unchanged 0.45 shows the assist leaves that limit alone.
        Assert.Equal(0.45f, assisted.World.Scene.FindFirst<FlightSystem>()!.inputLimits.Y);
    }

    /// <summary>
    /// A stored 0 means no choice yet: the assist is then on only for plane 0 up to and including
    /// LastNewcomerLevel. A stored choice wins over both conditions, so ChosenOff is off even on
    /// level 0, and On holds for plane 4 on level 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 0, LevellingAssist.LastNewcomerLevel, true)]
    [InlineData(0, 0, LevellingAssist.LastNewcomerLevel + 1, false)]
    [InlineData(0, 1, 0, false)]
    [InlineData(SavedKeys.ChosenOff, 0, 0, false)]
    [InlineData(SavedKeys.On, 4, 9, true)]
    [InlineData(1, 0, 0, true)]
    public void UntilThePlayerChoosesItIsOnForTheFirstPlaneOnTheFirstMissions(int stored, int plane, int level, bool on)
    {
        var store = new Preferences(null, new Log(false));
        SavedKeys.LevellingAssist.Write(store, stored);
        SavedKeys.CurrentPlane.Write(store, plane);
        SavedKeys.CurrentLevel.Write(store, level);
        Assert.Equal(on, LevellingAssist.IsOn(store));
    }

    [Fact]
    public void TheSettingsRowSwitchesThePlanesAssistAndReadsItAgainWhenTheKeyChangedIt()
    {
        using var world = new TestWorld();
        world.LoadMission(1);
        world.Step(2);
        var ui = world.Scene.FindFirst<UIController>()!;
        var controller = world.Scene.FindFirst<PlayerController>()!;
        Assert.True(controller.LevellingAssistOn);
        ui.OpenSettingPanel();
        world.Step();
        var caption = ui.settingsPanel!.GetComponentInChildren<LevellingAssistCaption>()!;
        var label = caption.GetComponentInChildren<TextLabel>()!;
        Assert.Equal(LevellingAssist.OnText, label.Text);

        Presses.Click(world, caption.GetComponent<Button>()!);
        Assert.False(controller.LevellingAssistOn);
        Assert.Equal(LevellingAssist.OffText, label.Text);
        Assert.Equal(SavedKeys.ChosenOff, SavedKeys.LevellingAssist.Read(world.Runtime.Store));

        ui.CloseSettingPanel();
        world.Step(2);
        // Toggled while the panel is closed, so the caption still has the old text to replace; it
        // must read the state again when the panel reopens.
        controller.ToggleLevellingAssist();
        ui.OpenSettingPanel();
        world.Step();
        Assert.True(controller.LevellingAssistOn);
        Assert.Equal(LevellingAssist.OnText, label.Text);
    }

    [Fact]
    public void TheFlightKeySwitchesItAndTheChoiceIsKept()
    {
        using var rig = new InputRig();
        rig.Runner.Step();
        Assert.True(rig.Controller.LevellingAssistOn);
        rig.Keys.Add(Key.G);
        rig.Runner.Step();
        rig.Keys.Clear();
        // A second frame with the key up shows that releasing it does not toggle the assist back.
        rig.Runner.Step();
        Assert.False(rig.Controller.LevellingAssistOn);
        Assert.Equal(SavedKeys.ChosenOff, SavedKeys.LevellingAssist.Read(rig.Runtime.Store));
        Assert.False(LevellingAssist.IsOn(rig.Runtime.Store));
    }
}

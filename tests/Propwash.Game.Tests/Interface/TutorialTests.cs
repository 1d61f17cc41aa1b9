/*
 * Plays level 0 in the real mission scene and checks the tutorial's timeline, its skip, and how it
 * shares the screen with the radar, gun sight, briefing and other keys. Start loads the level and
 * pairs the mission with its TutorialManager, and Panels.Up turns the three panels into one short
 * code. Times count real seconds from the load, as the panels freeze game time while they show.
 */
using Propwash.Engine.Input;
using Propwash.Game.Interface;
using Propwash.Game.Missions;
using Propwash.Game.Tests.Menu;
using static Propwash.Game.Tests.Interface.MissionScreensTests;

namespace Propwash.Game.Tests.Interface;

/// <summary>The first level's tutorial in the real mission scene.</summary>
public class TutorialTests
{
    private sealed record Panels(Mission M, TutorialManager Tutorial)
    {
        /// <summary>
        /// Checks the panels in order and gives the first active one, or "-" when none is up.
        /// </summary>
        public string Up =>
            Tutorial.firstPanel!.ActiveSelf ? "1" : Tutorial.secondPanel!.ActiveSelf ? "2" : Tutorial.thirdPanel!.ActiveSelf ? "3" : "-";
    }

    private static Panels Start()
    {
        var m = Fly(0);
        return new Panels(m, m.Ui.tutorialPanel!.GetComponent<TutorialManager>()!);
    }

    [Fact]
    public void TheRadarKeepsOffTheHintAndEachPanelAndComesBackBetweenThem()
    {
        var p = Start();
        using var _ = p.M;
        var radar = p.M.Ui.playerPlane!.GetComponent<Game.Hud.RadarSystem>()!;
        var seen = new List<(string, bool)>();
        // The steps add up to about 1.5, 2.5, 5.5 and 7.7 seconds: before the first panel, during
        // it, between panels, and during the second.
        foreach (float step in new[] { 1.5f, 1f, 3f, 2.2f })
        {
            p.M.World.StepSeconds(step);
            seen.Add((p.Up, radar.show));
        }
        // Off under the opening hint too, which reaches over it in a squarer window.
        Assert.Equal([("-", false), ("1", false), ("-", true), ("2", false)], seen);
    }

    [Fact]
    public void ThreeFrozenPanelsThenTheGameplayInterfaceThenTheBriefingAtEighteenSeconds()
    {
        var p = Start();
        using var _ = p.M;
        var m = p.M;
        Assert.True(m.Ui.tutorialPanel!.ActiveSelf);
        Assert.False(m.Ui.gameplayGroup!.ActiveSelf);
        Assert.False(m.Ui.speedControlGroup!.ActiveSelf);

        // (real second, panel up, time scale)
        (float At, string Panel, float Scale)[] timeline =
        [
            (1.9f, "-", 1f), (2.1f, "1", 0f), (4.9f, "1", 0f), (5.2f, "-", 1f), (7.2f, "2", 0f), (10.2f, "-", 1f),
            (12.2f, "3", 0f), (15.2f, "-", 1f),
        ];
        // Start has already run one frame of a sixtieth of a second. Each later step covers only
        // the gap to the next time, so the first is 1.9 seconds less that frame.
        float now = 1f / 60f;
        foreach (var (at, panel, scale) in timeline)
        {
            m.World.StepSeconds(at - now);
            now = at;
            // The time stands on both sides so that a failure message tells which entry of the
            // timeline broke.
            Assert.Equal((at, panel, scale), (at, p.Up, m.TimeScale));
        }
        Assert.False(m.Ui.gameplayGroup.ActiveSelf);
        // At 17.2 seconds the gameplay interface is back but the briefing is not up yet. One more
        // second passes the eighteen-second mark.
        m.World.StepSeconds(17.2f - now);
        Assert.True(m.Ui.gameplayGroup.ActiveSelf);
        Assert.Equal(MissionScreen.None, m.Ui.Screen);
        m.World.StepSeconds(1f);
        Assert.Equal((MissionScreen.Briefing, 0f), (m.Ui.Screen, m.TimeScale));
        // The panels spoke of the scheme in use: the touch pad on a fresh start, in desktop words.
        Assert.Contains("mouse", p.Tutorial.panelLabels[0].Text);
    }

    [Fact]
    public void EscapeDuringTheSecondPanelSkipsToTheBriefingAndTheThirdNeverShows()
    {
        var p = Start();
        using var _ = p.M;
        var m = p.M;
        // Eight seconds falls inside the second panel, which the timeline above has up at 7.2 and
        // gone by 10.2.
        m.World.StepSeconds(8f);
        Assert.Equal("2", p.Up);
        Presses.Key(m.World, Key.Escape);
        Assert.False(m.Ui.tutorialPanel!.ActiveSelf);
        Assert.True(m.Ui.gameplayGroup!.ActiveSelf);
        Assert.Equal((MissionScreen.Briefing, 0f), (m.Ui.Screen, m.TimeScale));

        m.Ui.BeginMission();
        // Runs well past the moment when the third panel would have opened, so a sequence still
        // ticking after the skip would show it or stop time again.
        m.World.StepSeconds(12f);
        Assert.False(p.Tutorial.thirdPanel!.ActiveSelf);
        Assert.Equal((MissionScreen.None, 1f), (m.Ui.Screen, m.TimeScale));
    }

    [Fact]
    public void ATutorialRunToItsEndStepsAsideSoEscapePausesAndF1HelpsInFlight()
    {
        var p = Start();
        using var _ = p.M;
        var m = p.M;
        // Nineteen seconds takes the tutorial past its own end without a skip. If it stayed
        // active, it could still take the Escape and F1 presses tested below.
        m.World.StepSeconds(19f);
        Assert.Equal(MissionScreen.Briefing, m.Ui.Screen);
        Assert.False(m.Ui.tutorialPanel!.ActiveSelf);
        Presses.Key(m.World, Key.Enter);
        Assert.Equal((MissionScreen.None, 1f), (m.Ui.Screen, m.TimeScale));

        Presses.Key(m.World, Key.F1);
        Assert.Equal(MissionScreen.Help, m.Ui.Screen);
        Presses.Key(m.World, Key.F1);
        Presses.Key(m.World, Key.Escape);
        Assert.Equal((MissionScreen.Pause, 0f), (m.Ui.Screen, m.TimeScale));
    }

    [Fact]
    public void TheGunSightKeepsOffAPanelsWordsAndComesBackBetweenPanels()
    {
        var p = Start();
        using var _ = p.M;
        var m = p.M;
        var launchers = new List<Propwash.Game.Combat.WeaponLauncher>();
        m.World.Scene.FindWithTag("Player")!.GetComponentsInChildren(launchers);
        var guns = launchers.First(w => w.isSelected);
        // Counts the drawing commands that use the selected gun's crosshair texture, so it tells
        // what was drawn and not what a flag says. Frames must be stepped before each call for the
        // list to reflect the new moment.
        int Sights() => m.World.Runtime.Gui.DrawList.Commands.ToArray().Count(c => c.Texture == guns.crosshairTexture);
        m.World.StepSeconds(1f);
        Assert.Equal(1, Sights());
        m.World.StepSeconds(2f);
        Assert.Equal("1", p.Up);
        Assert.Equal(0, Sights());
        m.World.StepSeconds(3f);
        Assert.Equal(("-", 1), (p.Up, Sights()));
    }

    [Fact]
    public void OtherLevelsNeverShowTheTutorial()
    {
        using var m = Fly(4);
        // Three seconds is past the time when level 0 would have its first panel up.
        m.World.StepSeconds(3f);
        Assert.False(m.Ui.tutorialPanel!.ActiveSelf);
        Assert.True(m.Ui.gameplayGroup!.ActiveSelf);
    }
}

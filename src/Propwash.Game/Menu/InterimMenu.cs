using System.Globalization;
using Propwash.Engine.Core;
using Propwash.Engine.Rendering;
using Propwash.Engine.Ui;
using Propwash.Game.Content;
using Propwash.Game.Missions;

namespace Propwash.Game.Menu;

/// <summary>
/// INTERIM menu scene logic, until the real menu, level selection and hangar replace it: one screen with the
/// eleven levels (those above "LevelsUnlocked" shown locked), the planes of the catalog (owned ones flyable,
/// the others locked with their price; buying is the hangar's), the cash balance and a Fly button that saves
/// the choice as "CurrentLevel" and "CurrentPlane" and loads the mission. Escape quits the game.
/// The scene's builder sets the buttons and labels; this component decides what is locked and what is chosen.
/// </summary>
public sealed class InterimMenu : Component
{
    public List<Button> levelButtons = new();
    public List<TextLabel> levelCaptions = new();

    /// <summary>Each level's name from its file, by index.</summary>
    public List<string> levelTitles = new();

    public List<Button> planeButtons = new();
    public List<TextLabel> planeCaptions = new();
    public TextLabel? cashText;
    public TextLabel? choiceText;
    public Button? flyButton;

    public int LevelsUnlocked { get; private set; }
    public int Cash { get; private set; }
    public int ChosenLevel { get; private set; }
    public int ChosenPlane { get; private set; }

    protected override void OnFirstRun()
    {
        Time.Scale = 1f;
        Progression.OnMenuStart(Store);
        LevelsUnlocked = Math.Max(0, Math.Min(SavedKeys.LevelsUnlocked.Read(Store), levelButtons.Count - 1));
        Cash = SavedKeys.Cash.Read(Store);
        if (cashText.Exists()) cashText!.Text = "CASH  " + Cash.ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < levelButtons.Count; i++) levelButtons[i].Interactable = i <= LevelsUnlocked;
        for (int i = 0; i < planeButtons.Count; i++) planeButtons[i].Interactable = IsFlyable(i);

        // The frontier level first: after a win that is the one just unlocked.
        ChosenLevel = LevelsUnlocked;
        int plane = SavedKeys.CurrentPlane.Read(Store);
        ChosenPlane = IsFlyable(plane) ? plane : 0;
        Refresh();
        if (flyButton.Exists()) Runtime.Ui.Select(flyButton);
    }

    /// <summary>Plane 0 is always flyable; any other only when owned.</summary>
    public bool IsFlyable(int plane) =>
        plane >= 0 && plane < PlaneCatalog.Planes.Count && (plane == 0 || Progression.OwnsPlane(Store, plane));

    public bool IsUnlocked(int level) => level >= 0 && level <= LevelsUnlocked;

    public void SelectLevel(int level)
    {
        if (!IsUnlocked(level)) return;
        ChosenLevel = level;
        Refresh();
    }

    public void SelectPlane(int plane)
    {
        if (!IsFlyable(plane)) return;
        ChosenPlane = plane;
        Refresh();
    }

    public void Fly()
    {
        SavedKeys.CurrentLevel.Write(Store, ChosenLevel);
        SavedKeys.CurrentPlane.Write(Store, ChosenPlane);
        Runtime.Scenes.Load(GameScenes.Mission);
    }

    public void Quit() => Device.Quit();

    private string TitleOf(int level) => level < levelTitles.Count ? levelTitles[level] : "";

    private void Refresh()
    {
        for (int i = 0; i < levelButtons.Count; i++)
        {
            string number = (i + 1).ToString(CultureInfo.InvariantCulture);
            if (i < levelCaptions.Count)
                levelCaptions[i].Text = IsUnlocked(i) ? $"{number}.  {TitleOf(i)}" : $"{number}.  {TitleOf(i)}  —  LOCKED";
            Paint(levelButtons[i], i == ChosenLevel, IsUnlocked(i));
        }
        for (int i = 0; i < planeButtons.Count; i++)
        {
            var plane = PlaneCatalog.Planes[i];
            if (i < planeCaptions.Count)
                planeCaptions[i].Text = IsFlyable(i) ? $"{plane.Name}\n{plane.Weapons.Summary}"
                    : $"{plane.Name}  —  LOCKED\nPrice {plane.Price.ToString(CultureInfo.InvariantCulture)} in the hangar";
            Paint(planeButtons[i], i == ChosenPlane, IsFlyable(i));
        }
        if (choiceText.Exists())
            choiceText!.Text = $"Mission {(ChosenLevel + 1).ToString(CultureInfo.InvariantCulture)}: {TitleOf(ChosenLevel)}\nPlane: {PlaneCatalog.Planes[ChosenPlane].Name}";
    }

    private static void Paint(Button button, bool chosen, bool open)
    {
        if (button.GetComponent<Image>() is { } face)
            face.Color = chosen ? UiParts.ChosenColor : open ? UiParts.ButtonColor : UiParts.LockedColor;
    }
}

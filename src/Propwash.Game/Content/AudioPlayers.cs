using Propwash.Engine.Audio;
using Propwash.Engine.Core;
using Propwash.Game.Audio;
using Propwash.Game.Content.Sounds;

namespace Propwash.Game.Content;

/// <summary>
/// The music and sound players, each on its own object with one flat audio source (the music's loops). Built into
/// every scene a run can start in (the splash scene, and the mission scene for a direct start): the first pair
/// survives every load, the copies of later scenes remove themselves.
/// </summary>
public static class AudioPlayers
{
    public static void Build(Scene scene)
    {
        var tracks = MusicLibrary.Tracks;
        var music = scene.CreateObject("MusicManager");
        music.AddComponent<AudioSource>(s => s.Loop = true);
        music.AddComponent<MusicManager>(m =>
        {
            m.menuMusic = tracks.Menu;
            m.gameMusic = tracks.Flight;
            m.objectiveMusic = tracks.Briefing;
        });

        var bank = SoundBank.For(scene.Runtime);
        var sounds = scene.CreateObject("SoundManager");
        sounds.AddComponent<AudioSource>();
        sounds.AddComponent<SoundManager>(m =>
        {
            m.clickClip = bank.Click;
            m.buySuccessClip = bank.PurchaseSuccess;
            m.buyFailClip = bank.Failure;
            m.tuuTuuClip = bank.TuuTuu;
            m.levelCompleteClip = bank.LevelComplete;
            m.levelFailClip = bank.LevelFailed;
            m.checkPointClip = bank.CheckpointChime;
            m.attackCompleteClip = bank.AttackComplete;
        });
    }
}

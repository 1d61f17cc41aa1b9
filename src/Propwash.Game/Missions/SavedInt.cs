using Propwash.Engine.Storage;

namespace Propwash.Game.Missions;

/// <summary>An integer the game keeps between runs: its key and the default an absent key reads as.</summary>
public readonly record struct SavedInt(string Key, int Default)
{
    public int Read(Preferences store) => store.GetInt(Key, Default);

    public void Write(Preferences store, int value) => store.SetInt(Key, value);

    /// <summary>On/off facts are markers: on only when the stored value equals <paramref name="marker"/>.</summary>
    public bool Holds(Preferences store, int marker) => Read(store) == marker;
}

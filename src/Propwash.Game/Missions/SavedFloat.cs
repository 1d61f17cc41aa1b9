using Propwash.Engine.Storage;

namespace Propwash.Game.Missions;

/// <summary>A float the game keeps between runs: its key and the default an absent key reads as.</summary>
public readonly record struct SavedFloat(string Key, float Default)
{
    public float Read(Preferences store) => store.GetFloat(Key, Default);

    public void Write(Preferences store, float value) => store.SetFloat(Key, value);
}

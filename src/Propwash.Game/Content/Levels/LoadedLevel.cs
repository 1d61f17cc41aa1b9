namespace Propwash.Game.Content.Levels;

/// <summary>A level as the mission scene builds it: from its file, or the practice sortie standing in for a broken one.</summary>
public sealed record LoadedLevel(int Index, string FileName, LevelFile Level, bool IsFallback);

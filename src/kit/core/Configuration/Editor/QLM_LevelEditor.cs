namespace QLMSpace;

/// <summary>The base of a game's catalogue of objects for level-building tools. The running game never reads it.</summary>
public class QLM_LevelEditor : ConfigurationAsset<QLM_LevelEditor>;

/*
 * Empty subclasses give content unprefixed names for kit interface classes.
 */
namespace QLMSpace;

public class BonusLevelBox : QLM_BonusLevelBox;
public class CharacterBox : QLM_CharacterBox;
public class LevelBox : QLM_LevelBox;
public class PressButtonWithInput : QLM_PressButtonWithInput;

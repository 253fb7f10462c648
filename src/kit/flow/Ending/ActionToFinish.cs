/*
 * Names a level's two outcomes, whose member names AchievementHooks passes on as text.
 */
namespace QLMSpace;

public enum ActionToFinish { Win, Lose }

/*
 * Names the power-ups; ValuePerPowerUp maps each to its own field.
 */
namespace QLMSpace;

public enum PowerUpsEnum { PowerToFly, ObjectsMagnet, ScoreDuplicator, ProtectorShield, TrapsConverter, KillerShield, Jetpack }

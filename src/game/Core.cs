/*
 * Declares empty subclasses over the QLM_ classes for managers, factories, input and settings.
 * They add no members of their own, so a change made in a base class reaches its subclass here
 * unless an override is added to it.
 */
namespace QLMSpace;

public class AdsSettingsForNetworkAds : QLM_AdsSettingsForNetworkAds;
public class CharactersManager : QLM_CharactersManager;
public class ComponentValidator : QLM_ComponentValidator;
public class CostumesFactory : QLM_CostumesFactory;
public class DontDestroyOnLoad : QLM_DontDestroyOnLoad;
public class IgnoreCollisions : QLM_IgnoreCollisions;
public class InputsManagerWindow : QLM_InputsManagerWindow;
public class LevelsManager : QLM_LevelsManager;
public class MobileInputButton : QLM_MobileInputButton;
public class OptionsOfPowerUps : QLM_OptionsOfPowerUps;
public class PlayerAndEnemyStates : QLM_PlayerAndEnemyStates;
public class QuillmarLanguages : QLM_QuillmarLanguages;
public class ScoreTypesManager : QLM_ScoreTypesManager;
public class VirtualJoystick : QLM_VirtualJoystick;
public class WeaponFactory : QLM_WeaponFactory;

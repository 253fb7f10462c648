namespace QLMSpace;

public class AdsSettingsForNetworkAds : QLM_AdsSettingsForNetworkAds;
public class CharactersManager : QLM_CharactersManager;
public class CostumesFactory : QLM_CostumesFactory;
public class LevelsManager : QLM_LevelsManager;
public class OptionsOfPowerUps : QLM_OptionsOfPowerUps;
public class QuillmarLanguages : QLM_QuillmarLanguages;
public class ScoreTypesManager : QLM_ScoreTypesManager;
public class WeaponFactory : QLM_WeaponFactory;

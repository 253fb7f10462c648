namespace QLMSpace;

public partial class QLM_DialogueManager
{
    enum ActionKind
    {
        GoToDialog, FinishDialog, UnlockWeapon, UnlockCostume, UnlockCharacter, UseWeapon, UseCostume, LoadScene,
        EnableObject, DisableObject, ChangeAnimatorState, PlayAudioClip, IncreaseScore, ChangeCharacter, WinLevel, LoseLevel,
    }

    /// <summary>One thing that an answer does. It reads only the fields of its own action.</summary>
    public class AnswerAction : AudioSourceLink
    {
        // The two actions that call off the others wait a moment, so that those without a delay come first.
        const float GoToDialogDelay = 0.01f, FinishDialogDelay = 0.02f;

        /// <summary>Seconds between the click and the action.</summary>
        public float delayToExecuteAction;

        /// <summary>
        /// 0 go to dialog, 1 finish dialog, 2 unlock weapon, 3 unlock costume, 4 unlock character, 5 use weapon, 6 use costume,
        /// 7 load scene, 8 enable object, 9 disable object, 10 change animator state, 11 play audio clip, 12 increase score,
        /// 13 change character, 14 win level, 15 lose level.
        /// </summary>
        public int actionID;

        /// <summary>The dialog's position in the list of dialogs.</summary>
        public int dialogToGo;

        public int weaponToUnlock, weaponToUse;
        public int costumeCategoryID, costumeItemID;
        public int characterToUnlock, characterToUse;
        public string sceneNameToLoad = "";
        public bool showLoadingScreen;
        public GameObject? loadingScreen;
        public bool fillProgressBar;
        public Image? progressBar;

        /// <summary>The object to enable or disable.</summary>
        public GameObject? obj;

        public Animator? animator;
        public string parameterName = "";
        public int intValue;
        public float floatValue;
        public bool boolValue;

        /// <summary>The kind of the animator's parameter: "int", "float", "bool" or "trigger".</summary>
        public string valueType = "";

        /// <summary>For an editor; the game does not read it.</summary>
        public GameObject? thisGameObject;

        public AudioClip? clipToPlay;
        public int scoreIndex;

        /// <summary>Added to the level's current score only, not to the total.</summary>
        public float valueToIncreaseToScore;

        ActionKind Kind => (ActionKind)actionID;

        /// <param name="place">Where the action is in the dialogs, as content names it.</param>
        internal void Start(QLM_DialogueManager conversation, string place)
        {
            if (delayToExecuteAction == 0 && Kind is (ActionKind.GoToDialog or ActionKind.FinishDialog))
                delayToExecuteAction = Kind == ActionKind.GoToDialog ? GoToDialogDelay : FinishDialogDelay;
            conversation.After(delayToExecuteAction, () => Execute(conversation, place));
        }

        /// <summary>An action whose id is not in its list does nothing, after telling so once.</summary>
        void Execute(QLM_DialogueManager conversation, string place)
        {
            const string Fallback = "the action does nothing";
            string Field(string name) => $"{place}.{name}";
            bool IsWeapon(int id, string name) => DesignerIds.IsWeapon(conversation, Field(name), id, Fallback);
            bool IsCharacter(int id, string name) => DesignerIds.IsCharacter(conversation, Field(name), id, Fallback);
            bool IsCostumeItem() => DesignerIds.IsCostumeItem(conversation, Field(nameof(costumeCategoryID)), costumeCategoryID,
                Field(nameof(costumeItemID)), costumeItemID, Fallback);
            bool IsScore() => FieldCheck.IsId(conversation, Field(nameof(scoreIndex)), scoreIndex,
                QLM_ScoreTypesManager.instance.ScoresData.Count, $"the score types of {QLM_ScoreTypesManager.File}", Fallback);

            if (!FieldCheck.IsId(conversation, Field(nameof(actionID)), actionID, Enum.GetValues<ActionKind>().Length,
                "the list of actions", Fallback)) return;
            switch (Kind)
            {
                case ActionKind.GoToDialog: conversation.OpenNewDialog(dialogToGo, Field(nameof(dialogToGo))); break;
                case ActionKind.FinishDialog: conversation.Finish(); break;
                case ActionKind.UnlockWeapon when IsWeapon(weaponToUnlock, nameof(weaponToUnlock)):
                    PlayerData.Weapons.SetWeaponToInventory(weaponToUnlock); break;
                case ActionKind.UnlockCostume when IsCostumeItem():
                    PlayerData.Costumes.SetItemToInventory(costumeCategoryID, costumeItemID); break;
                case ActionKind.UnlockCharacter when IsCharacter(characterToUnlock, nameof(characterToUnlock)):
                    PlayerData.CharacterSelection.UnlockCharacter(characterToUnlock); break;
                case ActionKind.UseWeapon
                    when DesignerIds.IsWeaponOrNone(conversation, Field(nameof(weaponToUse)), weaponToUse, Fallback):
                    UseWeapon(); break;
                case ActionKind.UseCostume when IsCostumeItem(): UseCostume(); break;
                case ActionKind.LoadScene: LoadNewScene(); break;
                case ActionKind.EnableObject: obj.SetActiveIfExists(true); break;
                case ActionKind.DisableObject: obj.SetActiveIfExists(false); break;
                case ActionKind.ChangeAnimatorState: SetParameter(conversation); break;
                case ActionKind.PlayAudioClip: conversation.PlayClip(this, clipToPlay); break;
                case ActionKind.IncreaseScore when IsScore():
                    PlayerData.Scores.AddToTheCurrentScore(scoreIndex, valueToIncreaseToScore); break;
                case ActionKind.ChangeCharacter when IsCharacter(characterToUse, nameof(characterToUse)):
                    PlayerData.CharacterSelection.SetSelectedCharacter(characterToUse); break;
                case ActionKind.WinLevel: FinishLevel(ActionToFinish.Win); break;
                case ActionKind.LoseLevel: FinishLevel(ActionToFinish.Lose); break;
            }
        }

        void UseWeapon()
        {
            if (QLM_Player.playerWeapon.Exists()) QLM_Player.playerWeapon.ChangeWeapon(weaponToUse, useOnlyForThisLevel: false);
            PlayerData.Weapons.SetTheWeaponInUse(weaponToUse, PlayerData.CharacterSelection.GetSelectedCharacter());
        }

        void UseCostume()
        {
            PlayerData.Costumes.PutItemInSelectedCharacter(costumeCategoryID, costumeItemID);
            foreach (var instantiator in Scene.FindAll<QLM_CostumeItemInstantiator>()) instantiator.RefreshItem();
        }

        void LoadNewScene() => SceneLoader.Load(sceneNameToLoad, showLoadingScreen, loadingScreen, fillProgressBar, progressBar);

        void SetParameter(QLM_DialogueManager conversation)
        {
            if (valueType is not ("int" or "float" or "bool" or "trigger")) return;
            if (!animator.Exists()) conversation.ReportMissing($"animator for the parameter \"{parameterName}\"");
            else if (valueType == "int") animator.SetInt(parameterName, intValue);
            else if (valueType == "float") animator.SetFloat(parameterName, floatValue);
            else if (valueType == "bool") animator.SetBool(parameterName, boolValue);
            else animator.SetTrigger(parameterName);
        }

        static void FinishLevel(ActionToFinish outcome) =>
            QLM_GameOverManager.instance?.FinishTheGame(outcome, allowThePlayerToContinue: true);
    }
}

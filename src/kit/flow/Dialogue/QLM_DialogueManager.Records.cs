namespace QLMSpace;

public partial class QLM_DialogueManager
{
    public enum HowToStartDialog
    {
        WhenTheObjectStartsAtTheScene = 0,
        OnEnter = 1,
        OnExit = 2,

        /// <summary>Leaving hides the conversation, and one that was left unfinished does not open again in that scene.</summary>
        WhileInsideTheCollider = 3,
        ActivatingInputWhileInsideTheCollider = 4,
        OnPressUIButton = 5,
        OnClickOrTouch = 6,
    }

    /// <summary>A window of the scene's UI, and the text in it that shows the question.</summary>
    public class DialogWindow
    {
        public GameObject? dialogWindow;
        public Text? dialogText;
    }

    /// <summary>A button of the scene's UI, and the optional text on it that shows the answer.</summary>
    public class ButtonForAnswer
    {
        public Button? button;
        public Text? buttonText;
    }

    /// <summary>One question and its answers.</summary>
    public class Dialog : AudioSourceLink
    {
        public string question = "";

        /// <summary>The window's position in the list of windows.</summary>
        public int dialogWindowID;

        public List<Answer> answers = [];
        public bool playClipWhenTheDialogIsOpened;

        /// <summary>For an editor; the game does not read it.</summary>
        public GameObject? thisGameObject;

        public AudioClip? clipToPlay;

        /// <summary>Seconds from the opening of the dialog.</summary>
        public float delayToPlayClip;

        public bool showDialogWithTypingEffect = true;

        /// <summary>Seconds after each typed character.</summary>
        public float typingTime = 0.03f;

        /// <summary>Seconds until the answers appear, unless they wait for the typing.</summary>
        public float delayToShowAnswers;

        public bool showAnswersWhenTypingFinishes;
        public bool canSkipTypingWithInput;

        /// <summary>The id of the input that shows the whole question at once.</summary>
        public int inputToSkipTyping;
    }

    /// <summary>One answer, and what clicking it does.</summary>
    public class Answer
    {
        public string answerText = "";

        /// <summary>The button's position in the list of answer buttons.</summary>
        public int buttonID;

        /// <summary>All start at the click. Going to another dialog, or finishing, calls off those that still wait.</summary>
        public List<AnswerAction> actions = [];
    }
}

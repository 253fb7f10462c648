/*
 * Shows a dialog's question and turns its answers into working buttons. OpenNewDialog validates
 * the dialog, clears the screen and hands over to Ask, which starts the routines for the sound,
 * the typing and the answers. ShowAnswers then ties each button to Choose, which starts the
 * answer's actions. Whatever waits here runs as a routine of this component, so
 * DisableAllDialogsAndAnswers can call it off.
 */
namespace QLMSpace;

public partial class QLM_DialogueManager
{
    /// <param name="field">The field that names the dialog.</param>
    /// <returns>False when the dialog or its window is missing; whatever was shown then stays.</returns>
    bool OpenNewDialog(int dialogID, string field)
    {
        // The checks come before any change. After a refusal InitDialog leaves diaLogInitialized
        // false, so the next trigger tries again.
        if (!FieldCheck.IsId(this, field, dialogID, dialogs.Count, $"\"{nameof(dialogs)}\"", "no dialog is opened")) return false;
        var dialog = dialogs[dialogID];
        if (!FieldCheck.IsId(this, $"dialogs[{dialogID}].dialogWindowID", dialog.dialogWindowID, windowsForDialogs.Count,
            $"\"{nameof(windowsForDialogs)}\"", "the dialog is not opened")) return false;
        var window = windowsForDialogs[dialog.dialogWindowID];
        if (!window.dialogWindow.Exists() || !window.dialogText.Exists())
        {
            ReportMissing($"window with a text for dialog {dialogID}");
            return false;
        }
        currentDialog = dialogID;
        if (saveLastOpenedDialog) DataSaveManager.SetInt(CurrentDialogEntry, dialogID);
        // Has to come before Ask, because it stops the component's routines and would call off
        // those that Ask starts.
        DisableAllDialogsAndAnswers();
        window.dialogWindow.SetActive(true);
        Ask(dialog, window.dialogText);
        return true;
    }

    void Ask(Dialog dialog, Text label)
    {
        if (dialog.playClipWhenTheDialogIsOpened) After(dialog.delayToPlayClip, () => PlayClip(dialog, dialog.clipToPlay));
        if (dialog.showDialogWithTypingEffect) StartRoutine(TypeQuestion(dialog, label));
        else label.text = dialog.question;
        // The answers come from one of two places: TypeQuestion shows them at its end, or this
        // timer does. Without the typing effect showAnswersWhenTypingFinishes has no say, and the
        // delay counts.
        if (!(dialog.showDialogWithTypingEffect && dialog.showAnswersWhenTypingFinishes))
            After(dialog.delayToShowAnswers, ShowAnswers);
    }

    IEnumerator<Wait> TypeQuestion(Dialog dialog, Text label)
    {
        for (int typed = 1; typed <= dialog.question.Length; typed++)
        {
            // OnFrame sets the flag. It is looked at once per character, so a press takes effect
            // when the current wait ends.
            if (stopTypingEffect)
            {
                stopTypingEffect = false;
                break;
            }
            label.text = dialog.question[..typed];
            yield return Wait.Seconds(dialog.typingTime);
        }
        // Completes a question that was cut short. For an empty question, where the loop never
        // runs, this is what replaces the label's old text.
        label.text = dialog.question;
        if (dialog.showAnswersWhenTypingFinishes) ShowAnswers();
    }

    void ShowAnswers()
    {
        foreach (var (i, answer) in dialogs[currentDialog].answers.Index())
        {
            string place = $"dialogs[{currentDialog}].answers[{i}]";
            if (!FieldCheck.IsId(this, $"{place}.buttonID", answer.buttonID, buttonsForAnswers.Count, $"\"{nameof(buttonsForAnswers)}\"",
                "the answer is not offered")) continue;
            var slot = buttonsForAnswers[answer.buttonID];
            if (!slot.button.Exists())
            {
                ReportMissing($"answer button {answer.buttonID}");
                continue;
            }
            slot.button.GameObject.SetActive(true);
            slot.buttonText?.text = answer.answerText;
            // Listeners add up until DisableAllDialogsAndAnswers clears them. If two answers share
            // a buttonID, the later text shows and a click runs both.
            slot.button.onClick.Add(() => Choose(answer, place));
        }
    }

    /// <param name="place">Where the answer is in the dialogs, as content names it.</param>
    void Choose(Answer answer, string place)
    {
        // The button is a separate object and can still hold this listener after the manager is
        // gone.
        if (!this.Exists()) return;
        foreach (var (i, action) in answer.actions.Index()) action.Start(this, $"{place}.actions[{i}]");
    }

    void DisableAllDialogsAndAnswers()
    {
        StopAllRoutines();
        for (int i = 0; i < windowsForDialogs.Count; i++)
        {
            var window = windowsForDialogs[i].dialogWindow;
            // The message counts from 1, so the entry at index 0 is reported as window 1.
            if (window.Exists()) window.SetActive(false);
            else Log.Error($"The dialog window {i + 1} is null.", GameObject);
        }
        foreach (var slot in buttonsForAnswers)
        {
            if (!slot.button.Exists()) continue;
            slot.button.onClick.Clear();
            slot.button.GameObject.SetActive(false);
        }
    }

    void PlayClip(AudioSourceLink link, AudioClip? clip)
    {
        if (link.audioSource is { } source) source.PlayOneShot(clip);
        else ReportMissing("audio source for a clip");
    }

    /// <summary>Unlike <see cref="Behaviour.CallAfter"/>, this is called off with the conversation's other routines.</summary>
    void After(float seconds, Action act) => StartRoutine(DelayedActions.WaitThen(seconds, act));
}

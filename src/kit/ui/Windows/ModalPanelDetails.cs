namespace QLMSpace;

/// <summary>A question for the <see cref="QLM_ModalPanel"/>. The first button is OK, the second is cancel.</summary>
public class ModalPanelDetails(
    string question, Sprite? iconImage, bool enableCancelButton, EventButtonDetails button1Details, EventButtonDetails button2Details)
{
    public string question = question;
    public Sprite? iconImage = iconImage;
    public EventButtonDetails button1Details = button1Details;
    public EventButtonDetails button2Details = button2Details;
    public bool enableCancelButton = enableCancelButton;
}

/// <summary>The label of an answer, and what giving it does.</summary>
public class EventButtonDetails(string buttonTitle, Action action)
{
    public string buttonTitle = buttonTitle;
    public Action action = action;
}

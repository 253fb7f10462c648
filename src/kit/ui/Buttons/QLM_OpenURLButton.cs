namespace QLMSpace;

/// <summary>Opens a link outside the game.</summary>
public class QLM_OpenURLButton : KitButton
{
    /// <summary>An http, https, mailto, market or itms-apps link. Anything else is refused with an error.</summary>
    public string URL = "https://duckduckgo.com/";

    protected override void OnClick() => Links.Open(URL);
}

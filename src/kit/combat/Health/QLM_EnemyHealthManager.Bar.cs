namespace QLMSpace;

// The health bar.
public partial class QLM_EnemyHealthManager
{
    GameObject? Bar => showUIOfHealth && healthUIParent.Exists() ? healthUIParent : null;

    void ShowHealth()
    {
        if (!showUIOfHealthFromStart) Bar?.SetActive(true);
        if (currentHealth < 0) return;
        if (useHealthFilling)
        {
            if (healthFiller.Exists()) healthFiller.fillAmount = currentHealth / initialHealth;
            else Log.Warning($"The Image to show the health of {Name} is null.");
        }
        if (showHealthPoints && healthPointsText.Exists())
            healthPointsText.text = showCurrentDivTotal ? $"{AsText(currentHealth)}/{AsText(initialHealth)}" : AsText(currentHealth);

        static string AsText(float points) => points.ToString(Application.Culture);
    }

    /// <summary>Takes the bar out of the enemy's hierarchy, and lets it follow the place where it was.</summary>
    void Detach(GameObject bar)
    {
        var anchor = new GameObject("Enemy_UI_Position", bar.Transform.Parent).Transform;
        anchor.Position = bar.Transform.Position;
        bar.Transform.SetParent(null);
        bar.AddComponent(new QLM_ObjectFollower
        {
            targetToFollow = anchor,
            followInZ = true,
            copyTheRotationOfTheTarget = setTheSameRotationOfEnemyToUIParentObject,
        });
    }
}

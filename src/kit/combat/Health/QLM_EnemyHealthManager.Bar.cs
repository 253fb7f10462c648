/*
 * Draws the current health, as a fill, a text or both, whenever RefreshHealth runs on a living
 * enemy.
 */
namespace QLMSpace;

// The health bar.
public partial class QLM_EnemyHealthManager
{
    GameObject? Bar => showUIOfHealth && healthUIParent.Exists() ? healthUIParent : null;

    void ShowHealth()
    {
        if (!showUIOfHealthFromStart) Bar?.SetActive(true);
        // A blow past zero leaves the last fill and text; exactly zero is still drawn.
        if (currentHealth < 0) return;
        if (useHealthFilling)
        {
            // With 3 of 10 points left, the fill is 0.3.
            if (healthFiller.Exists()) healthFiller.fillAmount = currentHealth / initialHealth;
            else Log.Warning($"The Image to show the health of {Name} is null.");
        }
        if (showHealthPoints && healthPointsText.Exists())
            healthPointsText.text = showCurrentDivTotal ? $"{AsText(currentHealth)}/{AsText(initialHealth)}" : AsText(currentHealth);

        static string AsText(float points) => points.ToString(Application.Culture);
    }
}

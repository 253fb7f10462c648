/*
 * Reads the health once in OnCreate, then polls it in OnFrame and updates the bar and the number
 * only when it differs from the value last shown.
 */
namespace QLMSpace;

/// <summary>Shows the health of the destructible object that it is on or under, as a bar and as a number.</summary>
public class ShowObjectHealth : Behaviour
{
    [RunTime] public ObjectHealth? _currentObjectHealth;
    public Image? _healthBar;
    public Text? _healthAmmountText;
    [RunTime] public float _currentHealth;
    [RunTime] public float _maxHealth;

    protected override void OnCreate()
    {
        _currentObjectHealth = GetComponentInParent<ObjectHealth>();
        if (_currentObjectHealth is null)
        {
            Log.Error($"{nameof(ShowObjectHealth)} needs an {nameof(ObjectHealth)} on its object or above it.", this);
            return;
        }
        // The health at creation serves as the maximum from then on: starting at 120 and falling
        // to 30 fills the bar to 0.25.
        _currentHealth = _maxHealth = _currentObjectHealth.health;
        _healthAmmountText.Show(_currentHealth);
    }

    protected override void OnFrame()
    {
        if (_currentObjectHealth is null || _currentObjectHealth.health == _currentHealth) return;
        _currentHealth = _currentObjectHealth.health;
        _healthBar?.fillAmount = _currentHealth / _maxHealth;
        _healthAmmountText.Show(_currentHealth);
    }
}

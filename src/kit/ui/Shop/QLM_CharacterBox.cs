/*
 * Carries a character index, 0 unless set, and adds no behaviour.
 */
namespace QLMSpace;

// PENDING
public class QLM_CharacterBox : Behaviour
{
    public int characterIndex;
}

using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Makes abutting colliders one surface. A body that slides on a tile also meets the next tile's corner, which would trip
/// it. But whatever lies wholly behind a side that already holds the body back cannot be hit, and is left out.
/// </summary>
readonly struct Seams(Collider slider, float step, int pass)
{
    /// <summary>
    /// A contact whose normal is this near the side's is on the same surface: it is straightened and still bears weight.
    /// </summary>
    const float SameSurface = 0.999f;

    /// <summary>A collider that pushes the other way is on the far side of the body.</summary>
    const float Opposed = -0.5f;

    public void Smooth()
    {
        var contacts = CollectionsMarshal.AsSpan(slider.Contacts);
        if (contacts.Length < 2) return;
        foreach (var contact in contacts)
        {
            if (!contact.Constrains) continue;
            foreach (var side in contacts)
            {
                if (!Covers(side, contact) || IsBuried(side)) continue;
                if (!Agree(side, contact)) contact.Release();
                contact.Straighten(contact.A == slider ? -Outward(side) : Outward(side));

                // The partner's contacts are no longer as they were found, and may now have a seam of their own.
                (contact.A == slider ? contact.B : contact.A).Owner?.JoinsSeams(pass);
                if (!contact.Constrains) break;
            }
        }
    }

    /// <summary>Neither can cover the other, whatever their levels.</summary>
    public static bool AreOpposed(Vector3 outward, Vector3 other) => !(Vector3.Dot(outward, other) > Opposed);

    /// <summary>A side that is itself left out holds nothing back.</summary>
    bool IsBuried(Contact contact)
    {
        foreach (var side in CollectionsMarshal.AsSpan(slider.Contacts))
            if (!Agree(side, contact) && Covers(side, contact)) return true;
        return false;
    }

    bool Covers(Contact side, Contact contact)
    {
        if (side == contact || !side.Constrains || !side.Manifold.IsOnFace || !AreJoined(Partner(side), Partner(contact), contact)) return false;
        var outward = Outward(side);
        return !AreOpposed(Outward(contact), outward) && Level(contact, outward) <= Level(side, outward) + Tolerances.Seam;
    }

    /// <summary>
    /// Whether the side's partner may be trusted to keep the slider from the contact's: parts of one body, or bodies that the
    /// solver does not move, always; pushed bodies, such as loose crates in a row, only while the contact's partner has not
    /// sunk into the slider. If it has, it was not held back, and leaving it out would leave the pair pressed together.
    /// </summary>
    static bool AreJoined(Motion one, Motion other, Contact contact) =>
        one == other || !(one.IsDynamic || other.IsDynamic) || !IsSunk(contact);

    static bool IsSunk(Contact contact)
    {
        for (int i = 0; i < contact.Manifold.Count; i++)
            if (contact.Manifold.Gaps[i] < -Tolerances.Slop) return true;
        return false;
    }

    Motion Partner(Contact contact) => contact.A == slider ? contact.MotionB : contact.MotionA;

    bool Agree(Contact side, Contact contact) => Vector3.Dot(Outward(side), Outward(contact)) >= SameSurface;

    Vector3 Outward(Contact contact) => contact.A == slider ? -contact.Manifold.Normal : contact.Manifold.Normal;

    /// <summary>How far out the slider's partner reaches at the end of the step, measured from the slider's centre.</summary>
    float Level(Contact contact, Vector3 outward)
    {
        var (partner, motion) = contact.A == slider ? (contact.B, contact.MotionB) : (contact.A, contact.MotionA);
        var center = partner.Shape.Center - slider.Shape.Center + motion.Earlier.Linear * step;
        return Vector3.Dot(center, outward) + partner.Shape.Reach(outward);
    }
}

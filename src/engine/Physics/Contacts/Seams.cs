namespace Quillmar.Engine;

/// <summary>
/// Makes abutting colliders one surface. A body that slides on a tile also meets the next tile's corner, which would trip
/// it. But whatever lies wholly behind a side that already holds the body back cannot be hit, and is left out.
/// </summary>
static class Seams
{
    /// <summary>A contact whose normal is this near the side's is on the same surface: it is straightened and still bears weight.</summary>
    const float SameSurface = 0.999f;

    /// <summary>A collider that pushes the other way is on the far side of the body.</summary>
    const float Opposed = -0.5f;

    public static void Smooth(Collider slider, float step)
    {
        if (slider.Contacts.Count < 2) return;
        foreach (var face in slider.Contacts)
        {
            if (!face.Constrains || !face.Manifold.IsOnFace) continue;
            var outward = Outward(face, slider);
            foreach (var contact in slider.Contacts)
            {
                if (contact == face || !contact.Constrains) continue;
                float agreement = Vector3.Dot(Outward(contact, slider), outward);
                if (agreement < Opposed || Level(contact, slider, outward, step) > Level(face, slider, outward, step) + Tolerances.Seam)
                    continue;
                contact.Manifold.Normal = contact.A == slider ? -outward : outward;
                if (agreement < SameSurface) contact.Release();
            }
        }
    }

    static Vector3 Outward(Contact contact, Collider slider) => contact.A == slider ? -contact.Manifold.Normal : contact.Manifold.Normal;

    /// <summary>How far out the slider's partner reaches at the end of the step, measured from the slider's centre.</summary>
    static float Level(Contact contact, Collider slider, Vector3 outward, float step)
    {
        var (partner, motion) = contact.A == slider ? (contact.B, contact.MotionB) : (contact.A, contact.MotionA);
        return Vector3.Dot(partner.Shape.Center - slider.Shape.Center + motion.Earlier.Linear * step, outward) + partner.Shape.Reach(outward);
    }
}

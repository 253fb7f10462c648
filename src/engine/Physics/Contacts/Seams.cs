using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>
/// Makes abutting colliders one surface. A body that slides on a tile also meets the next tile's corner, which would trip
/// it. But whatever lies wholly behind a side that already holds the body back cannot be hit, and is left out.
/// </summary>
/// <remarks>
/// <see cref="SmoothPlainly"/> states the rule; <see cref="Smooth"/> mirrors it on what it reads of the contacts, kept for the
/// whole of the smoothing, and gives the same contacts to the bit.
/// </remarks>
/// <param name="room">At least as many entries as the slider has contacts, which smoothing writes over.</param>
readonly struct Seams(Collider slider, float step, int pass, Seams.Side[] room)
{
    /// <summary>
    /// A contact whose normal is this near the side's is on the same surface: it is straightened and still bears weight.
    /// </summary>
    const float SameSurface = 0.999f;

    /// <summary>A collider that pushes the other way is on the far side of the body.</summary>
    const float Opposed = -0.5f;

    /// <summary>
    /// Runs the plain rule in place of the form that mirrors it, on every dynamic body's colliders rather than only on those
    /// that a pass over contacts found could have a seam: lets a test hold the two ways to each other.
    /// </summary>
    internal static bool PlainOnly { get; set; }

    /// <summary>Neither can cover the other, whatever their levels.</summary>
    public static bool AreOpposed(Vector3 outward, Vector3 other) => !(Along(outward, other) > Opposed);

    /// <summary>
    /// The dot product, added in its order, for what is only compared: the dot product instruction adds a last +0, so only
    /// the sign of a zero can tell the two apart, which no comparison sees.
    /// </summary>
    internal static float Along(Vector3 one, Vector3 other)
    {
        var products = one * other;
        return products.X + products.Y + products.Z;
    }

    public void Smooth()
    {
        var contacts = CollectionsMarshal.AsSpan(slider.Contacts);
        if (contacts.Length < 2) return;
        if (PlainOnly)
        {
            SmoothPlainly();
            return;
        }

        // Only a contact that constrains is straightened, and only by another that constrains and lies on a face, and
        // smoothing never makes a contact constrain: the others change nothing and are left out from the start, and
        // without two of them, one on a face, nothing is straightened.
        var sides = room.AsSpan(0, contacts.Length);
        int count = 0;
        bool anyOnFace = false;
        foreach (var contact in contacts)
        {
            if (!contact.Constrains) continue;
            ref var side = ref sides[count++];
            side = new(slider, contact, step);
            anyOnFace |= side.IsOnFace;
        }
        if (count < 2 || !anyOnFace) return;
        sides = sides[..count];

        for (int i = 0; i < sides.Length; i++)
        {
            ref var contact = ref sides[i];
            if (!contact.Constrains) continue;
            for (int j = 0; j < sides.Length; j++)
            {
                // Only a side that constrains and lies on a face covers another. Straightened to its own direction, a
                // contact keeps every bit unless a gap's zero flips or it disagrees with itself, and then whether the side
                // covers it changes nothing.
                ref var covering = ref sides[j];
                if (j == i || !covering.Constrains || !covering.IsOnFace) continue;
                if (SameBits(covering.Outward, contact.Outward) && contact.KeepsOwnDirection()) continue;
                if (!Covers(sides, j, i) || IsBuried(sides, j)) continue;
                var outward = covering.Outward;
                bool released = !Agree(outward, contact.Outward);
                if (released) contact.Release();

                // A contact that kept every bit leaves the partner's contacts as they were found, and its side as it was.
                if (contact.Straighten(slider, outward) || released)
                {
                    contact.Partner.Owner?.JoinsSeams(pass);

                    // Whether a side is buried is read of the sides alone, so it holds until one of them changes.
                    foreach (ref var side in sides) side.Buried = Burial.Unknown;
                }
                if (!contact.Constrains) break;
            }
        }
    }

    /// <summary>The rule as it reads, on the contacts themselves.</summary>
    public void SmoothPlainly()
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

    /// <summary>A side that is itself left out holds nothing back.</summary>
    bool IsBuried(Contact contact)
    {
        foreach (var side in CollectionsMarshal.AsSpan(slider.Contacts))
            if (!Agree(side, contact) && Covers(side, contact)) return true;
        return false;
    }

    bool Covers(Contact side, Contact contact)
    {
        if (side == contact || !side.Constrains || !side.Manifold.IsOnFace) return false;
        var outward = Outward(side);
        bool sunk = IsSunk(contact) || WouldSink(contact, PartnerVelocity(contact), outward, step);
        if (!AreJoined(Partner(side), Partner(contact), sunk)) return false;
        return !AreOpposed(Outward(contact), outward) && Level(contact, outward) <= Level(side, outward) + Tolerances.Seam;
    }

    /// <summary>
    /// Whether the side's partner may be trusted to keep the slider from the contact's: parts of one body, or bodies that the
    /// solver does not move, always; pushed bodies, such as loose crates in a row, only while the contact's partner neither has
    /// sunk into the slider nor would in this step. If it has, it was not held back, and leaving it out would leave the pair
    /// pressed together; if it would, the covering partner may move off within the step and leave it to sink in.
    /// </summary>
    static bool AreJoined(Motion one, Motion other, bool sunk) => !sunk || one == other || !(one.IsDynamic || other.IsDynamic);

    static bool IsSunk(Contact contact)
    {
        for (int i = 0; i < contact.Manifold.Count; i++)
            if (contact.Manifold.Gaps[i] < -Tolerances.Slop) return true;
        return false;
    }

    /// <summary>
    /// Whether the contact, straightened to the side's outward direction, would take the partner in by more than the allowed
    /// overlap at the end of the step if nothing held it back: each gap closes by the partner's speed toward the slider along
    /// that direction. Along the contact's own normal a body that slides over an abutting corner would seem to run into it,
    /// which is just what joining the surfaces is for; along the side's, only the motion that the side holds back counts.
    /// </summary>
    /// <param name="partnerVelocity">The partner's velocity less the slider's, before the solver.</param>
    static bool WouldSink(Contact contact, Vector3 partnerVelocity, Vector3 outward, float step)
    {
        float closing = Along(partnerVelocity, outward) * step;
        for (int i = 0; i < contact.Manifold.Count; i++)
            if (contact.Manifold.Gaps[i] - closing < -Tolerances.Slop) return true;
        return false;
    }

    Vector3 PartnerVelocity(Contact contact) => contact.A == slider ? contact.RelativeVelocity : -contact.RelativeVelocity;

    Motion Partner(Contact contact) => contact.A == slider ? contact.MotionB : contact.MotionA;

    bool Agree(Contact side, Contact contact) => Agree(Outward(side), Outward(contact));

    static bool Agree(Vector3 outward, Vector3 other) => Along(outward, other) >= SameSurface;

    Vector3 Outward(Contact contact) => contact.A == slider ? -contact.Manifold.Normal : contact.Manifold.Normal;

    /// <summary>How far out the slider's partner reaches at the end of the step, measured from the slider's centre.</summary>
    float Level(Contact contact, Vector3 outward)
    {
        var (partner, motion) = contact.A == slider ? (contact.B, contact.MotionB) : (contact.A, contact.MotionA);
        var center = partner.Shape.Center - slider.Shape.Center + motion.Earlier.Linear * step;
        return Vector3.Dot(center, outward) + partner.Shape.Reach(outward);
    }

    /// <summary><see cref="IsBuried(Contact)"/> on the sides, kept in the side until one of them changes.</summary>
    static bool IsBuried(Span<Side> sides, int buried)
    {
        ref var known = ref sides[buried].Buried;
        if (known == Burial.Unknown)
        {
            known = Burial.Open;
            var outward = sides[buried].Outward;
            for (int side = 0; side < sides.Length; side++)
                if (!Agree(sides[side].Outward, outward) && Covers(sides, side, buried))
                {
                    known = Burial.Buried;
                    break;
                }
        }
        return known == Burial.Buried;
    }

    /// <summary><see cref="Covers(Contact, Contact)"/> on the sides.</summary>
    public static bool Covers(Span<Side> sides, int side, int contact)
    {
        ref var covering = ref sides[side];
        if (side == contact || !covering.Constrains || !covering.IsOnFace) return false;
        ref var covered = ref sides[contact];

        // Most pairs are told apart by their directions, read in the sides, before the partners' motions are reached.
        if (AreOpposed(covered.Outward, covering.Outward)) return false;
        if (!AreJoined(covering.PartnerMotion, covered.PartnerMotion, covered.IsSunk || covered.WouldSink(covering.Outward))) return false;

        // A level is the centre's part plus a reach that is never negative, and such a sum, rounded, is never less than its
        // first part: a centre already beyond the surface leaves the partner beyond it, and its reach need not be worked out.
        float surface = covering.Surface() + Tolerances.Seam, center = covered.Toward(covering.Outward);
        return !(center > surface) && center + covered.Partner.Shape.Reach(covering.Outward) <= surface;
    }

    internal enum Burial : byte { Unknown, Open, Buried }

    enum Keeping : byte { Unknown, Kept, Changed }

    public static bool SameBits(Vector3 one, Vector3 other) => BitConverter.SingleToInt32Bits(one.X) == BitConverter.SingleToInt32Bits(other.X)
        && BitConverter.SingleToInt32Bits(one.Y) == BitConverter.SingleToInt32Bits(other.Y)
        && BitConverter.SingleToInt32Bits(one.Z) == BitConverter.SingleToInt32Bits(other.Z);

    /// <summary>What the rule reads of one of the slider's contacts, and changes as it straightens and releases it.</summary>
    internal struct Side
    {
        public readonly Contact Contact;

        /// <summary>The collider on the other side of the contact.</summary>
        public readonly Collider Partner;

        /// <summary>How the partner moves in this step, as the contact sees it.</summary>
        public readonly Motion PartnerMotion;

        /// <summary>Where the partner's centre is at the end of the step, from the slider's centre.</summary>
        readonly Vector3 center;

        /// <summary>The partner's velocity less the slider's, before the solver.</summary>
        readonly Vector3 velocity;

        readonly float step;

        public readonly bool IsOnFace;
        public bool Constrains;

        /// <summary>Whether another side that disagrees with it covers it, once asked, while no side has changed.</summary>
        public Burial Buried;

        /// <summary>Whether straightening it to its own direction keeps every bit, once asked, while it has not changed.</summary>
        Keeping keeps;

        /// <summary>The level of <see cref="Surface"/>, once asked, while its direction has not changed.</summary>
        float surface;

        bool surfaceKnown;

        /// <summary>The partner has sunk into the slider, by the contact's gaps, which straightening changes.</summary>
        public bool IsSunk;

        /// <summary>The direction in which the contact pushes the slider.</summary>
        public Vector3 Outward;

        /// <summary>
        /// How far out the partner reaches along <see cref="Outward"/>: the level of the surface it holds up. Worked out when
        /// first asked, as most sides never cover another.
        /// </summary>
        public float Surface()
        {
            if (!surfaceKnown) (surface, surfaceKnown) = (Level(Outward), true);
            return surface;
        }

        /// <summary>Takes the <see cref="Surface"/> of its direction as worked out already, the same way.</summary>
        public void Knows(float surface) => (this.surface, surfaceKnown) = (surface, true);

        public Side(Collider slider, Contact contact, float step)
        {
            (Contact, Partner) = (contact, contact.A == slider ? contact.B : contact.A);
            PartnerMotion = contact.A == slider ? contact.MotionB : contact.MotionA;
            center = CenterOf(slider, Partner, PartnerMotion, step);
            velocity = contact.A == slider ? contact.RelativeVelocity : -contact.RelativeVelocity;
            this.step = step;
            IsSunk = Seams.IsSunk(contact);
            (IsOnFace, Constrains) = (contact.Manifold.IsOnFace, contact.Constrains);
            Outward = contact.A == slider ? -contact.Manifold.Normal : contact.Manifold.Normal;
        }

        /// <summary>
        /// Whether <see cref="Straighten"/> to the direction it has would leave every bit, and <see cref="Agree"/> would hold
        /// it to itself. It works out the straightening's own numbers: the normal less itself, zeros for a finite normal, and
        /// the approach's product with them, which takes from each gap a zero whose sign can flip a gap's zero.
        /// </summary>
        public bool KeepsOwnDirection()
        {
            if (keeps == Keeping.Unknown)
            {
                ref readonly var manifold = ref Contact.Manifold;
                float shift = Vector3.Dot(Contact.Approach, manifold.Normal - manifold.Normal);
                bool same = Agree(Outward, Outward);
                for (int i = 0; i < manifold.Count; i++)
                {
                    float gap = manifold.Gaps[i];
                    same &= BitConverter.SingleToInt32Bits(gap - shift) == BitConverter.SingleToInt32Bits(gap);
                }
                keeps = same ? Keeping.Kept : Keeping.Changed;
            }
            return keeps == Keeping.Kept;
        }

        /// <summary><see cref="Seams.WouldSink"/> along a direction, on the contact's gaps as they now are.</summary>
        public readonly bool WouldSink(Vector3 outward) => Seams.WouldSink(Contact, velocity, outward, step);

        /// <summary><see cref="Seams.Level"/> along a direction.</summary>
        public readonly float Level(Vector3 outward) => Level(center, Partner, outward);

        /// <summary>Where a partner's centre is at the end of the step, from the slider's centre.</summary>
        public static Vector3 CenterOf(Collider slider, Collider partner, Motion motion, float step) =>
            partner.Shape.Center - slider.Shape.Center + motion.Earlier.Linear * step;

        /// <summary><see cref="Seams.Level"/> of a partner whose centre, from the slider's, is given.</summary>
        public static float Level(Vector3 center, Collider partner, Vector3 outward) => Along(center, outward) + partner.Shape.Reach(outward);

        /// <summary>How far out the partner's centre lies along a direction at the end of the step: a level's first part.</summary>
        public readonly float Toward(Vector3 outward) => Along(center, outward);

        public void Release()
        {
            Contact.Release();
            Constrains = false;
        }

        /// <summary>
        /// Gives the contact the outward direction of another, which the contact's own then is to the bit. False if the
        /// contact kept every bit, which leaves the side as it was too.
        /// </summary>
        public bool Straighten(Collider slider, Vector3 outward)
        {
            if (!Contact.Straighten(Contact.A == slider ? -outward : outward)) return false;
            Outward = outward;
            keeps = Keeping.Unknown;
            IsSunk = Seams.IsSunk(Contact);
            surfaceKnown = false;
            return true;
        }
    }
}

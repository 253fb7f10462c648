using System.Runtime.InteropServices;

namespace Quillmar.Engine;

/// <summary>The running behaviours that have one step, in run order. Joining and leaving take effect between passes.</summary>
sealed class StepList(Steps step)
{
    readonly List<Behaviour> members = [];
    readonly List<Behaviour> joining = [];
    bool anyStopped;

    public void Join(Behaviour behaviour)
    {
        if ((behaviour.Class.Steps & ~behaviour.Listed & step) == 0) return;
        behaviour.Listed |= step;
        joining.Add(behaviour);
    }

    public void NoteStopped(Behaviour behaviour) => anyStopped |= (behaviour.Listed & step) != 0;

    public void Run()
    {
        Tidy();
        var pass = CollectionsMarshal.AsSpan(members);
        var outer = Log.Subject;
        // The handler sits outside the loop, which resumes after a failure: entering a try for each member costs time.
        for (int next = 0; next < pass.Length;)
        {
            try
            {
                RunFrom(pass, ref next);
            }
            catch (Exception failure)
            {
                Log.Failure(failure, pass[next - 1]);
            }
        }
        Log.Subject = outer;
    }

    /// <summary>Takes in those that joined and lets go of those that stopped.</summary>
    void Tidy()
    {
        if (joining.Count > 0) MergeJoining();
        if (anyStopped) DropStopped();
    }

    void RunFrom(Span<Behaviour> pass, ref int next)
    {
        var current = step;
        for (int i = next; i < pass.Length; i++)
        {
            next = i + 1;
            if (!pass[i].IsRunning) continue;
            Log.Subject = pass[i];
            pass[i].Dispatch(current);
        }
    }

    void MergeJoining()
    {
        joining.Sort(BehaviourClass.InRunOrder);
        int old = members.Count - 1;
        members.AddRange(joining);
        for (int to = members.Count - 1, added = joining.Count - 1; added >= 0; to--)
            members[to] = old >= 0 && BehaviourClass.InRunOrder(members[old], joining[added]) > 0 ? members[old--] : joining[added--];
        joining.Clear();
    }

    void DropStopped()
    {
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            if (members[i].IsRunning) members[kept++] = members[i];
            else members[i].Listed &= ~step;
        }
        members.RemoveRange(kept, members.Count - kept);
        anyStopped = false;
    }
}

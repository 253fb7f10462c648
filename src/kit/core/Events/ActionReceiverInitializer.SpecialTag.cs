namespace QLMSpace;

public static partial class ActionReceiverInitializer
{
    /// <summary>One entry of a tag filter.</summary>
    public class SpecialTag(string _tagName, bool _itNeedsToBeRidingAMount)
    {
        public string tagName = _tagName;

        /// <summary>For the tag "Mount": it counts only while the player rides. With any other tag the entry never counts.</summary>
        public bool itNeedsToBeRidingAMount = _itNeedsToBeRidingAMount;

        public SpecialTag() : this(Tags.Player, false) { }

        public static bool IsTagInList(List<SpecialTag> tagList, string tagToSearch)
        {
            foreach (var entry in tagList)
                if (CompareTag(tagToSearch, entry)) return true;
            return false;
        }

        public static bool CompareTag(string tagToCompare, SpecialTag compareWithThis) =>
            tagToCompare == compareWithThis.tagName
            && (!compareWithThis.itNeedsToBeRidingAMount
                || (tagToCompare == Tags.Mount && PlayerStates.GetBoolState(PlayerState.PlayerIsRidingAMount)));

        /// <summary>The position of the first entry with this tag, provided that the tag counts right now; otherwise −1.</summary>
        public static int IndexOf(List<SpecialTag>? tagList, string tagToSearch)
        {
            if (tagList is null || !IsTagInList(tagList, tagToSearch)) return -1;
            int index = 0;
            while (tagList[index].tagName != tagToSearch) index++;
            return index;
        }
    }
}

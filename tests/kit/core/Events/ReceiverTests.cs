/*
 * Exercises the receivers that ActionReceiverInitializer puts on an object with a collider, and
 * the queries that look them up by owner name, object and kind of event. A test registers
 * callbacks with the Init methods, moves visitors through the zone, then compares what was heard
 * with what the queries answer. Tags, riding state and collider kind decide what counts, and wrong
 * use is expected to give null or a 2D default plus an error in the log.
 */
using static QLMSpace.ActionReceiverInitializer;
using static QLMSpace.ActionReceiverInitializer.EnterAndExitActions;

namespace Quillmar.Kit.Tests;

public class ReceiverTests : ContactTest
{
    const string Owner = "Owner";

    readonly List<string> heard = [];

    /// <summary>
    /// The visitor's collider lies on its child "Shape". A trigger lists that child among the
    /// contacts, while a solid collider lists "Hero", the object with the body.
    /// </summary>
    [Theory]
    [InlineData("2D", true, "OnTriggerEnter2D", "Shape")]
    [InlineData("2D", false, "OnCollisionEnter2D", "Hero")]
    [InlineData("3D", true, "OnTriggerEnter3D", "Shape")]
    [InlineData("3D", false, "OnCollisionEnter3D", "Hero")]
    public void The_receivers_suit_the_collider_and_hear_only_tagged_objects(
        string dimension, bool trigger, string kind, string listed)
    {
        Play(dimension, trigger);
        // The callback asks for the last object while it runs, so the receiver must have stored
        // the contact before it calls the action.
        var receiver = Init_OnEnter(Owner, Zone, [new()], () => heard.Add($"+{GetLastObjectInContact(Owner, Zone, OnEnter)}"))!;
        Init_OnExit(Owner, Zone, [new()], () => heard.Add($"-{GetLastObjectInContact(Owner, Zone, OnExit)}"));
        Init_GetContacts(Owner, Zone, [new()]);
        // Fetched once, before anybody enters: the checks below rely on this being the live list,
        // which fills and empties with the visits.
        var contacts = GetAllObjectsInContact(Owner, Zone)!;
        Assert.Equal(($"{kind}_ActionReceiver", true), (receiver.GetType().Name, receiver.Hidden));

        var hero = Visitor("Hero", colliderOnChild: true);
        Enter(hero);
        Assert.Equal(listed, Assert.Single(contacts).Name);
        Leave(hero);
        Enter(Visitor("Slime", Tags.Enemy));
        Assert.Empty(contacts);
        Assert.Equal(["+Hero/Shape", "-Hero/Shape"], heard);
        // The last object is remembered after it has left, and is kept by owner name: a name that
        // registered nothing gets null.
        Assert.Equal("Shape", GetLastObjectInContact(Owner, Zone, OnEnter)?.Name);
        Assert.Null(GetLastObjectInContact("Stranger", Zone, OnEnter));
    }

    [Fact]
    public void Owners_of_one_name_all_hear_but_query_the_first_receiver()
    {
        Play();
        Init_OnEnter(Owner, Zone, [new()], () => heard.Add("first"));
        // Same owner name, but this one also accepts enemies. The slime therefore reaches only the
        // second action, and the query still answers "Hero", because it reads the first receiver,
        // which ignored the slime.
        Init_OnEnter(Owner, Zone, [new(), new(Tags.Enemy, false)], () => heard.Add("second"));
        Enter(Visitor("Hero"));
        Enter(Visitor("Slime", Tags.Enemy));
        Assert.Equal(["first", "second", "second"], heard);
        Assert.Equal("Hero", GetLastObjectInContact(Owner, Zone, OnEnter)?.Name);
    }

    [Fact]
    public void A_mount_counts_only_while_ridden_but_leaves_the_contacts_either_way()
    {
        Play();
        var contacts = Init_GetContacts(Owner, Zone, [new(Tags.Mount, true)])!.contacts;
        var horse = Visitor("Horse", Tags.Mount);
        Enter(horse);
        Assert.Empty(contacts);
        Leave(horse);

        // The horse entered before this and was not listed, so it has to enter again to count.
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, true);
        Enter(horse);
        Assert.Equal([horse], contacts);
        // Riding ends before the horse leaves. Removal must not ask whether the tag still counts,
        // or the horse would stay in the list for good.
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, false);
        Leave(horse);
        Assert.Empty(contacts);
    }

    /// <summary>
    /// Positions are those in the list below. While riding, "Player" does not count and "Mount" is
    /// at 1; on foot it is the other way round for "Mount". "Enemy" is there twice and the first,
    /// 2, is given; "enemy" is not found because case matters.
    /// </summary>
    [Theory]
    [InlineData("Player", true, -1)]
    [InlineData("Mount", false, -1)]
    [InlineData("Mount", true, 1)]
    [InlineData("Enemy", false, 2)]
    [InlineData("enemy", false, -1)]
    public void A_tag_has_a_position_only_while_it_counts(string tag, bool riding, int index)
    {
        stage.Play();
        PlayerStates.SetBoolState(PlayerState.PlayerIsRidingAMount, riding);
        Assert.Equal(
            index, SpecialTag.IndexOf([new("Player", true), new("Mount", true), new("Enemy", true), new("Enemy", false)], tag));
    }

    [Fact]
    public void Collision_data_is_kept_for_a_solid_collider_of_the_right_dimension()
    {
        Play(trigger: false);
        Init_OnEnter(Owner, Zone, [new()], () => { });
        // Asking before any contact gives null and writes no error: the two errors expected below
        // come from the later queries.
        Assert.Null(GetLastCollisionData2D(Owner, Zone, OnEnter));
        Enter(Visitor("Hero"));
        Assert.Equal("Hero", GetLastCollisionData2D(Owner, Zone, OnEnter)?.GameObject.Name);

        Assert.Null(GetLastCollisionData3D(Owner, Zone, OnEnter));
        // The collider is looked at when the query is made, so the data stored by the earlier
        // contact is no longer given once the collider is a trigger.
        stage.Get<Collider>("Zone").isTrigger = true;
        Assert.Null(GetLastCollisionData2D(Owner, Zone, OnEnter));
        Assert.Equal(
        [
            "You are calling GetLastCollisionData3D() for a Rigidbody2D or Collider2D. Error in component: Owner",
            "Collision Detection is only available with Colliders not marked as Trigger. Error in component: Owner",
        ], stage.TakeErrors());
    }

    [Fact]
    public void A_missing_collider_or_body_is_reported_and_counts_as_2D()
    {
        stage.Play();
        var bare = new GameObject("Bare");
        // Without a collider no receiver is made and the caller gets null, so the result has to be
        // checked before use. The two view type queries answer 2D instead, and all three calls
        // write an error, in the order of the list.
        Assert.Null(Init_OnEnter(Owner, bare, [new()], () => { }));
        Assert.Equal((ViewType._2D, ViewType._2D), (GetColliderViewType(bare), GetRigidbodyViewType(bare)));
        Assert.Equal(
        [
            "The GameObject Bare does not have a Collider or Collider2D and it is required. Please add the collider to continue.",
            "The GameObject Bare does not have a Collider or Collider2D. You should to add it.",
            "The GameObject Bare does not have a Rigidbody or Rigidbody2D. You should to add it.",
        ], stage.TakeErrors());
    }

    [Theory]
    [InlineData("2D")]
    [InlineData("3D")]
    public void A_tap_counts_once_and_where_its_own_finger_is(string dimension)
    {
        stage.Host = stage.Host with { Platform = PlatformKind.Android };
        // The zone gets a second collider, so one tap hits two shapes and must still count once.
        Play(dimension, components: $$"""{ "type": "BoxCollider{{dimension}}" }""");
        Init_OnClickOrTouch(Zone, () => heard.Add("tap"));
        // The fingers are never lifted. The third one goes down in the corner while the second
        // still rests on the zone, and the count stays 1: a new touch is judged by its own
        // position.
        foreach (var (finger, position, taps) in new[] { (0, Vector2.Zero, 0), (1, ZoneOnScreen, 1), (2, Vector2.Zero, 1) })
        {
            stage.Input.Touch(finger, TouchPhase.Began, position);
            stage.Step(3);
            Assert.Equal(taps, heard.Count);
        }
    }
}

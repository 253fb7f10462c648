namespace QLMSpace;

public partial class QLM_PathFollower
{
    bool StopsAtTheEnd => howToMove == HowToMove.FinishMovementWhenItReachesTheEnd;

    bool StartsByScore => whenToMoveTheObject == WhenMovesTheObject.WithScoreCondition;

    /// <summary>Stops an object where it is. Its wait and its progress along a curve are kept.</summary>
    public void PauseObject(int objectID) => objectsToMove[objectID].continueTheMovement = false;

    /// <summary>Sets an object moving, even one that stopped at the end and that no start event would send back.</summary>
    public void ResumeObject(int objectID) => objectsToMove[objectID].continueTheMovement = true;

    public void PauseAllObjects() => SetAllMoving(false);

    public void ResumeAllObjects() => SetAllMoving(true);

    /// <summary>Takes effect when the component begins, or at the next <see cref="SetInitialValuesForObjectToMove"/>.</summary>
    public void ChangeStartingPoint(int objectID, int startingPoint, float initialPercentageOfTravel)
    {
        objectsToMove[objectID].startPointNumber = startingPoint;
        objectsToMove[objectID].initialPercentageOfTravel = initialPercentageOfTravel;
    }

    protected override void OnEnable()
    {
        if (!StartsByScore) return;
        ValidateScore();
        QLM_ScoreIncreaser.OnIncreasedScore += ValidateScore;
    }

    protected override void OnDisable() => QLM_ScoreIncreaser.OnIncreasedScore -= ValidateScore;

    void BindStartMode()
    {
        PauseAllObjects();
        if (StartsByScore) ValidateScore();
        else if (whenToMoveTheObject == WhenMovesTheObject.ActivatingInputWhileInsideTheCollider)
            this.When(EventMode.WhileInsideTheCollider, requiredTags, EnterInputArea, onLeave: LeaveInputArea);
        else this.When(whenToMoveTheObject, requiredTags, StartObjects, onLeave: PauseAllObjects);
    }

    bool CanSetOut(ObjectToMove mover) => !StopsAtTheEnd || !mover.reachedTheEnd;

    bool CanReturn(ObjectToMove mover) => StopsAtTheEnd && mover.reachedTheEnd && theObjectCanBeReturned;

    void SetAllMoving(bool moving)
    {
        foreach (var mover in objectsToMove) mover.continueTheMovement = moving;
    }

    void StartObjects()
    {
        foreach (var mover in objectsToMove) mover.continueTheMovement |= CanSetOut(mover) || CanReturn(mover);
    }

    void ValidateScore()
    {
        if (scoreCondition.IsMet) StartObjects();
    }

    // The input only sends objects out. It is coming back into the area that sends them home.
    void EnterInputArea()
    {
        foreach (var mover in objectsToMove) mover.continueTheMovement |= CanReturn(mover);
        isInCollider = true;
    }

    void LeaveInputArea()
    {
        isInCollider = false;
        if (inputType == InputType.WhileHoldingDown) PauseAllObjects();
    }

    void CheckInput(ObjectToMove mover)
    {
        if (!isInCollider || whenToMoveTheObject != WhenMovesTheObject.ActivatingInputWhileInsideTheCollider) return;
        if (CrossPlatformInputs.GetInputDown(requiredInput) && CanSetOut(mover)) mover.continueTheMovement = true;
        if (inputType == InputType.WhileHoldingDown && CrossPlatformInputs.GetInputUp(requiredInput))
            mover.continueTheMovement = false;
    }
}

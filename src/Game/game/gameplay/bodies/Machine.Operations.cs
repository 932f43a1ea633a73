public abstract partial class Machine
{
    /// <summary>Passes <paramref name="currentSpeed"/> through every registered modifier in registration order.</summary>
    public float ModifySpeed(float currentSpeed)
    {
        for (int i = 0; i < speedModifiers.Count; i++) currentSpeed = speedModifiers[i].ModifySpeed(currentSpeed);
        return currentSpeed;
    }

    /// <summary>Appends a speed modifier (registered twice, it applies twice).</summary>
    public void RegisterSpeedModifier(ISpeedModifier modifier) => speedModifiers.Add(modifier);

    /// <summary>Removes the first registration of a speed modifier.</summary>
    public void DeregisterSpeedModifier(ISpeedModifier modifier) => speedModifiers.Remove(modifier);

    /// <summary>Queues an impulse for the next movement step.</summary>
    public void RegisterImpulseForce(Vector3 external) => externalImpulseForces.Add(external);

    /// <summary>Adds every queued impulse to the rigid body as a velocity change, in order, and empties the queue.</summary>
    public void ApplyExternalVelocities()
    {
        if (rigidbody is { } rb)
            for (int i = 0; i < externalImpulseForces.Count; i++) rb.AddForce(externalImpulseForces[i], ForceMode.VelocityChange);
        externalImpulseForces.Clear();
    }

    /// <summary>Sets <see cref="SneakDot"/> to the cosine of <paramref name="sneakAngle"/> degrees (180 ends sneaking).</summary>
    public void SetSneakAngle(float sneakAngle) => SneakDot = MathF.Cos(sneakAngle * (MathF.PI / 180f));

    /// <summary>Turns the body toward <paramref name="direction"/> (nothing in the base; each body turns its own way).</summary>
    public virtual void RotateToDirection(Vector3 direction, bool snap) { }

    /// <summary>Whether anything solid lies on the line from this body to <paramref name="target"/>; false without a target.</summary>
    public virtual bool IsLineOfSightToTargetBlocked(Machine? target) =>
        target is not null && IsLineOfSightToTargetBlocked(Position, target);

    /// <summary>Whether anything solid lies on the line from <paramref name="start"/> to <paramref name="target"/>.</summary>
    public bool IsLineOfSightToTargetBlocked(Vector3 start, Machine? target) =>
        target is not null && Physics.Linecast(start, target.Position, GameInfo.LayerBitsSolid);

    /// <summary>Pushes the body along its facing (local +X).</summary>
    public virtual void AddForceInCurrentDirection(float speed, ForceMode forceMode) =>
        rigidbody?.AddForce(CachedTransform.right * speed, forceMode);

    /// <summary>Pushes the body.</summary>
    public void AddForceInAnyDirection(Vector3 force, ForceMode forceMode) => rigidbody?.AddForce(force, forceMode);

    /// <summary>Whether the renderer is visible to any camera.</summary>
    public bool IsVisible() => renderer is { IsDestroyed: false, isVisible: true };

    /// <summary>Stops the body: kinematic, still, colliders off.</summary>
    public virtual void Disable()
    {
        if (rigidbody is { } rb)
        {
            rb.isKinematic = true;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        Util.DisableCollidersInChildren(gameObject);
    }

    /// <summary>Back to moving: not kinematic, still, colliders on.</summary>
    public virtual void ResetComponent()
    {
        if (rigidbody is { } rb)
        {
            rb.isKinematic = false;
            rb.velocity = Vector3.Zero;
            rb.angularVelocity = Vector3.Zero;
        }
        Util.EnableCollidersInChildren(gameObject);
    }

    /// <summary>Same as <see cref="ResetComponent"/> (connected to the revive).</summary>
    public virtual void OnResurrect() => ResetComponent();

    /// <summary>Movement without a path: velocity eases toward (input x, input y, 0) × speed by the frame time.</summary>
    public void PerformNonSplineMovement()
    {
        if (rigidbody is not { } rb) return;
        Vector3 desired = new Vector3(inputDirection.X, inputDirection.Y, 0f) * ModifySpeed(MovementSpeed);
        Vector3 v = rb.velocity;
        rb.velocity = v + (desired - v) * Mathf.Clamp01(Time.deltaTime);
    }
}

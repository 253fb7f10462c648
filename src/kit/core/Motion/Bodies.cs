namespace QLMSpace;

public static class Bodies
{
    extension(GameObject gameObject)
    {
        /// <summary>Its own 2D body, or else its 3D body; null when it has neither.</summary>
        public RigidBody? Body => (RigidBody?)gameObject.GetComponent<RigidBody2D>() ?? gameObject.GetComponent<RigidBody3D>();

        /// <summary>The same, but having neither is an error in the log.</summary>
        public RigidBody? RequireBody()
        {
            ActionReceiverInitializer.GetRigidbodyViewType(gameObject);
            return gameObject.Body;
        }

        /// <summary>Its first 2D collider, or else its first 3D one. Having neither is an error in the log.</summary>
        public Collider? RequireCollider() => ActionReceiverInitializer.GetColliderViewType(gameObject) == ViewType._3D
            ? gameObject.GetComponent<Collider3D>()
            : gameObject.GetComponent<Collider2D>();
    }
}

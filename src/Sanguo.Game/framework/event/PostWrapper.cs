namespace Vel.Event;

public static partial class VelEvent
{
    /// <summary>One deferred message; wrappers are reused once delivered.</summary>
    public sealed class PostWrapper
    {
        /// <summary>Frame number at the time of posting.</summary>
        public int PostFrame;

        /// <summary>The id to deliver under.</summary>
        public int EventID;

        /// <summary>The message.</summary>
        public IEventMessage? Message;

        /// <summary>Clears the fields for reuse.</summary>
        public void OnRelease()
        {
            PostFrame = 0;
            EventID = 0;
            Message = null;
        }
    }
}

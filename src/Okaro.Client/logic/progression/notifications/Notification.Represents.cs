namespace Okaro.Logic.NotificationSystem;

// Places to hang something on a channel's event. None of the three shows anything of itself.
public sealed partial class Notification
{
    /// <summary>A way of showing that a channel's event has fired.</summary>
    public abstract class RepresentBase
    {
        public virtual void Deserialize(ISerializeObject data) { }

        public abstract void Represent();

        /// <summary>Null for a record that names no known kind.</summary>
        internal static RepresentBase? Read(ISerializeObject data)
        {
            RepresentBase? represent = data.GetString(KEY_REPRESENT_TYPE) switch
            {
                nameof(RepresentWindow) => new RepresentWindow(),
                nameof(RepresentParticle) => new RepresentParticle(),
                nameof(RepresentInfo) => new RepresentInfo(),
                _ => null,
            };
            represent?.Deserialize(data);
            return represent;
        }
    }

    /// <summary>The place for a window.</summary>
    public class RepresentWindow : RepresentBase
    {
        public override void Represent() { }
    }

    /// <summary>The place for a particle effect.</summary>
    public class RepresentParticle : RepresentBase
    {
        public override void Represent() { }
    }

    /// <summary>The place for a text.</summary>
    public class RepresentInfo : RepresentBase
    {
        public override void Represent() { }
    }
}

namespace Okaro.Logic.ParticleSystem;

public sealed partial class ParticleManager
{
    /// <summary>Starts and stops one pooled effect.</summary>
    public class ParticlePlayer : WorldMonoBehavior, IPoolObject
    {
        private Vector3 restingScale;
        private Quaternion restingRotation;

        public int FullPathHash { get; set; }
        public ParticleEmitter ParticleSystem { get; private set; } = null!;
        public bool AutoDestroy { get; private set; }

        /// <summary>Starts with the next jobs. A player that destroys itself must not be used afterwards.</summary>
        public void Play(bool autoDestroy) => Play(0f, autoDestroy);

        public void Play(float additionalKillTime, bool autoDestroy) =>
            Later(() =>
            {
                ParticleSystem.Play();
                AutoDestroy = autoDestroy;
                if (autoDestroy)
                    DelayedCall(() => Instance.Unload(this), ParticleSystem.Duration + additionalKillTime);
            });

        public void Play(Vector3 position, bool autoDestroy) =>
            Later(() =>
            {
                Node.Position = position;
                Play(autoDestroy);
            });

        public void Stop() => ParticleSystem.Stop();

        public virtual void GoOutOfPool() => Node.SetActive(true);

        public virtual void GoInPool() => Node.SetActive(false);

        /// <summary>Leaving a parent bakes its place, scale and turn into the player, so each use starts from the template's.</summary>
        internal void Place(Node? parent)
        {
            Node.SetParent(parent, keepWorld: false);
            (Node.LocalPosition, Node.LocalScale, Node.LocalRotation) = (Vector3.Zero, restingScale, restingRotation);
        }

        protected override void OnCreate()
        {
            base.OnCreate();
            ParticleSystem = Node.Get<ParticleEmitter>()!;
            (restingScale, restingRotation) = (Node.LocalScale, Node.LocalRotation);
        }

        private void Later(Action work) =>
            JobManager.Instance.AddOnce(() =>
            {
                if (!IsDestroyed)
                    work();
            });
    }
}

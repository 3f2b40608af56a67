/*
 * Keeps the time of one entry of the building and announces its progress. The start is not stored
 * but is FinishTime less TotalTime, and the run is split into three equal steps, 0 to 2.
 * UpdateState announces a step that has changed, BroadcastLastState the present one, and
 * NextChangeTime tells when the next change is due. New times go through SetInfo, which also wakes
 * the building.
 */
namespace Okaro.Logic.VGOSystem.VBehavior;

public abstract partial class VBehaviorProductionBuilding
{
    /// <summary>One product that is being made, or that waits for its turn.</summary>
    public sealed class ProductionItem(
        OUID ouid,
        VGO buildingVGO,
        VGO productVGO,
        float totalTime,
        double finishTime,
        bool isInProduction
    )
    {
        private const int Thirds = 3;

        /// <summary>The third of the time that was last announced, from 0.</summary>
        private int lastStep;

        /// <summary>
        /// For an entry whose id is not known yet; SetOUID supplies it later, once.
        /// </summary>
        public ProductionItem(VGO buildingVGO, VGO productVGO, float totalTime, double finishTime, bool isInProduction)
            : this(OUID.Invalid, buildingVGO, productVGO, totalTime, finishTime, isInProduction) { }

        public OUID OUID { get; private set; } = ouid;
        public VGO BuildingVGO { get; } = buildingVGO;
        public VGO ProductVGO { get; } = productVGO;
        public float TotalTime { get; } = totalTime;

        /// <summary>In server seconds. While the entry waits, the earliest that it could be finished.</summary>
        public double FinishTime { get; private set; } = finishTime;
        public bool IsInProduction { get; set; } = isInProduction;

        public CostInfo SkipTimeCost
        {
            get
            {
                if (!IsInProduction)
                    Development.Assert(
                        false,
                        $"SkipTimeCost must gets call only if the represented [{ProductVGO.Identifier}] is in production"
                    );
                // A running entry is priced by the time left, a waiting one by its whole time.
                var seconds = IsInProduction ? (float)(FinishTime - ServerTime) : TotalTime;
                return Goods.RecipeOf(ProductVGO) is null
                    ? new CostInfo()
                    : CostInfo.OfGems(CostRewardManager.CalculateHardCurrencyByTime(seconds));
            }
        }

        /// <summary>
        /// Cut to whole seconds, so 2.9 gives 2.
        /// </summary>
        internal int SecondsLeft => (int)(FinishTime - ServerTime);
        internal bool IsDue => FinishTime <= ServerTime;

        /// <summary>When the next third begins, or the entry is finished.</summary>
        internal double NextChangeTime =>
            lastStep + 1 >= Thirds
                ? FinishTime
                : FinishTime - TotalTime + (lastStep + 1) * (double)(TotalTime / Thirds);

        /// <summary>
        /// With TotalTime 90 and FinishTime 1090 the start is 1000 and a step lasts 30. At 1035
        /// this is 35 / 30, cut to 1; NextChangeTime is then 1060, and 1090 once lastStep is 2.
        /// </summary>
        private int Step => (int)((ServerTime - (FinishTime - TotalTime)) / (TotalTime / Thirds));

        /// <summary>
        /// A running entry becomes due now. A waiting one gets finish time 0, which makes IsDue
        /// true although it is still not in production.
        /// </summary>
        public void SkipTime() => SetInfo(IsInProduction ? ServerTime : 0, IsInProduction);

        public void SetOUID(OUID ouid)
        {
            Development.Assert(OUID == OUID.Invalid, "Invalid operation on OUID");
            OUID = ouid;
        }

        public void SetInfo(double finishTime, bool isInProduction)
        {
            (FinishTime, IsInProduction) = (finishTime, isInProduction);
            // Comes after the new values are stored, so that the building sees them.
            BuildingVGO.GetVBehavior<VBehaviorProductionBuilding>()?.Wake();
        }

        /// <summary>Announces the second and the last third of the time, once each.</summary>
        public void UpdateState()
        {
            // If the clock passes a whole step between two calls, the skipped step is not
            // announced: from 0 to 2, listeners hear of 2 alone.
            if (IsDue || Step == lastStep)
                return;

            lastStep = Step;
            AnnounceThird();
        }

        /// <summary>Shows a freshly loaded farm how far the product has come.</summary>
        public void BroadcastLastState()
        {
            if (IsDue)
                return;

            // Taken without a comparison, so that step 0 is reported too, as a started production.
            lastStep = Step;
            AnnounceThird();
            if (lastStep != 0)
                return;

            EventManager.BroadcastAll(VGOEvents.VBEHAVIOR_PRODUCTION_STARTED, BuildingVGO, ProductVGO);
            EventManager.BroadcastOnObject(
                VGOEvents.VBEHAVIOR_PRODUCTION_STARTED,
                BuildingVGO.Node,
                BuildingVGO,
                ProductVGO
            );
        }

        private void AnnounceThird()
        {
            if (lastStep is not (1 or 2))
                return;

            // Steps count from 0, so PART_1 goes out for the second third and PART_2 for the last.
            var code =
                lastStep == 1
                    ? VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_1
                    : VGOEvents.VBEHAVIOR_PRODUCT_IS_IN_PROGRESS_PART_2;
            EventManager.BroadcastAll(code, BuildingVGO, 0, ProductVGO);
            EventManager.BroadcastOnObject(code, BuildingVGO.Node, BuildingVGO, 0, ProductVGO);
        }
    }
}

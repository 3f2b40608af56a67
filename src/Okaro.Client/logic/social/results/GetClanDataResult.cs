namespace Okaro.Logic.CoreLogic;

public static partial class LogicProxy
{
    /// <summary>The player's clan with its members.</summary>
    public sealed class GetClanDataResult(ResultCollector? collector) : ServerDataResult<GetClanDataResult>(collector)
    {
        public ClanCode Code { get; private set; }
        public UserInfo? OwnerInfo { get; private set; }
        public string Name { get; private set; } = "";
        public string Description { get; private set; } = "";

        /// <summary>Joining needs the consent of the clan's leaders.</summary>
        public bool IsPrivate { get; private set; }
        public int MinimumLevelToJoin { get; private set; }
        public int MaximumMemberCount { get; private set; }
        public uint Score { get; private set; }
        public Member[] Members { get; private set; } = [];
        public FlagInfo? Flag { get; private set; }
        public ClanAchievement[]? Achievements { get; private set; }

        /// <summary>The clan's news for the player, oldest first; an older server sends none.</summary>
        public NewsPiece[] News { get; private set; } = [];

        /// <summary>What the player shows the chat server; an older server sends none.</summary>
        public string ChatToken { get; private set; } = "";

        protected override void Read(ISerializeObject data)
        {
            Code = data.GetString("CC");
            OwnerInfo = data.FindObject("OI")?.ToUser();
            Name = data.GetString("N");
            Description = data.GetString("D");
            IsPrivate = data.GetBoolean("IP");
            MinimumLevelToJoin = data.GetInt32("MLTJ");
            MaximumMemberCount = data.GetInt32("MMC");
            Score = data.GetUInt32("S");
            Flag = FlagInfo.Parse(data.GetString("FD"));
            Achievements = ClanAchievement.GetAchievements(data.GetString("AD"));
            Members = data.ReadAll("M", ReadMember);
            News = data.FindAll("CN", ReadNews) ?? [];
            ChatToken = data.Contains("CT") ? data.GetString("CT") : "";
        }

        private static NewsPiece ReadNews(ISerializeObject entry) =>
            new(
                entry.GetInt64("ID"),
                (NewsPiece.Kinds)entry.GetInt32("K"),
                entry.GetObject("U").ToUser(),
                entry.FindObject("A")?.ToUser(),
                entry.Contains("R") ? (ClanMemberRank)entry.GetInt32("R") : null,
                entry.Contains("UP") && entry.GetBoolean("UP")
            );

        private static Member ReadMember(ISerializeObject entry)
        {
            var member = new Member(
                entry.ToUser(),
                (ClanMemberRank)entry.GetUInt32("R"),
                (Member.States)entry.GetInt32("S"),
                NextRequestTime: entry.GetFloat64("NRT")
            );
            if (!entry.Contains("RRI"))
                return member;

            return member with
            {
                RequestedItem = entry.GetInt32("RRI"),
                RequestedItemCount = entry.GetUInt32("RRC"),
                DonatedItemCount = entry.GetUInt32("DRC"),
            };
        }

        /// <summary>
        /// A piece of the clan's news, numbered in order by the server: the subject joined, let in by the actor or by
        /// nobody; the actor gave to the subject's request; or the actor moved the subject to the rank, up or down.
        /// </summary>
        public sealed record NewsPiece(
            long ID,
            NewsPiece.Kinds Kind,
            UserInfo Subject,
            UserInfo? Actor,
            ClanMemberRank? Rank,
            bool IsRaised
        )
        {
            public enum Kinds
            {
                Joined = 0,
                Donated = 1,
                RankChanged = 2,
            }
        }

        /// <summary>A member or an applicant, with the items asked of the clan, if any.</summary>
        public sealed record Member(
            UserInfo Info,
            ClanMemberRank Rank,
            Member.States State,
            double NextRequestTime,
            VGOIdentifier RequestedItem = default,
            uint RequestedItemCount = 0,
            uint DonatedItemCount = 0
        )
        {
            public enum States
            {
                Waiting = 0,
                Accepted = 1,
            }

            /// <summary>Also true without a request.</summary>
            public bool IsDonated => DonatedItemCount >= RequestedItemCount;
        }
    }
}

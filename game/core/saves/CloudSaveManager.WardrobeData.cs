namespace Daywage.Game;

public sealed partial class CloudSaveManager
{
    public sealed partial class SaveData
    {
        /// <summary>One wardrobe card of the account. Two are equal when they are the same card, whatever their levels.</summary>
        public sealed class WardrobeData(Clothing clothingType = default, string id = "", bool unLock = false, bool strengthen = false)
        {
            public Clothing clothingType = clothingType;
            public string id = id;
            public bool unLock = unLock;

            /// <summary>The card starts at level 2.</summary>
            public bool strengthen = strengthen;
            public bool isEquip;

            /// <summary>Copies collected towards the next level.</summary>
            public int curNum;
            public int curLevel;
            public int maxLevel;
            public bool isMax;

            public WardrobeData(Clothing clothingType, string id, bool unLock, bool strengthen, CardType cardType)
                : this(clothingType, id, unLock, strengthen) => GetNewDrawData(cardType, isInit: true);

            /// <summary>What <see cref="GameDataManager.OnGetWardrobeConfig"/> finds the card by.</summary>
            public string Key => $"{clothingType}{id}";

            /// <summary>Settles the level fields; true when the card was given its first level.</summary>
            public bool GetNewDrawData(CardType curCardType, bool isInit)
            {
                if (Enum.IsDefined(curCardType))
                {
                    maxLevel = WardrobeConfigData.MaxLevelOf(curCardType);
                }

                if (!isInit && curLevel > 0)
                {
                    return false;
                }

                var headStart = !isInit && strengthen;
                curNum = 0;
                curLevel = headStart ? 2 : 1;
                isMax = headStart && curCardType == CardType.N;
                return true;
            }

            public override bool Equals(object? obj) => obj is WardrobeData other && other.id == id && other.clothingType == clothingType;

            public override int GetHashCode() => unchecked(((17 * 23) + (id?.GetHashCode(StringComparison.Ordinal) ?? 0)) * 23 + (int)clothingType);
        }
    }
}

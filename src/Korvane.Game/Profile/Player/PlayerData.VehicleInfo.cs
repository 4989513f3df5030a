using QELRallyController;

namespace Korvane.Game.Profile;

public sealed partial class PlayerData
{
    /// <summary>The stored record of one car. Its keys end in the car's stored index, so renaming a car loses nothing.</summary>
    public sealed class VehicleInfo
    {
        /// <summary>The middle step of each set-up, which a new car has.</summary>
        public const int NeutralSetup = 2;

        private static readonly OrderedDictionary<string, VehicleInfo> sVehicleInfosByName = [];

        private readonly string mNameKey;
        private readonly string mPriceKey;
        private readonly string mGarageHeightOffsetKey;
        private readonly string mUpgradeCostKey;
        private readonly string mTurboUpgradeKey;
        private readonly string mBrakeUpgradeKey;
        private readonly string mExhaustUpgradeKey;
        private readonly string mSuspensionUpgradeKey;
        private readonly string mGearRatiosKey;
        private readonly string mSuspensionsKey;
        private readonly string mAntiRollBarsKey;
        private readonly string mHeightKey;

        static VehicleInfo() => ProcessState.OnReset(sVehicleInfosByName.Clear);

        private VehicleInfo(int persistantDataIndex)
        {
            var index = NumberText.Write(persistantDataIndex);
            mNameKey = "as32j" + index;
            mPriceKey = "secdd" + index;
            mGarageHeightOffsetKey = "4ad341" + index;
            mUpgradeCostKey = "f5yhd" + index;
            mTurboUpgradeKey = "xe4ss" + index;
            mBrakeUpgradeKey = "3cws4f" + index;
            mExhaustUpgradeKey = "5srtb" + index;
            mSuspensionUpgradeKey = "2rf5s" + index;
            mGearRatiosKey = "v4sdf7d" + index;
            mSuspensionsKey = "hns2xy" + index;
            mAntiRollBarsKey = "dfg58b" + index;
            mHeightKey = "d2rt58b" + index;
        }

        /// <summary>The prefix of the keys under which the car's survival bests are kept.</summary>
        public string DataName => mNameKey;

        public string Name { get => Get(mNameKey, ""); set => SetUnlessEmpty(mNameKey, value); }

        public int Price { get => Get(mPriceKey, 0); set => Set(mPriceKey, value); }

        /// <summary>Metres above the garage platform.</summary>
        public float GarageHeightOffset { get => Get(mGarageHeightOffsetKey, 0f); set => Set(mGarageHeightOffsetKey, value); }

        /// <summary>An upgrade costs this times the level that it reaches.</summary>
        public int UpgradeCost { get => Get(mUpgradeCostKey, 0); set => Set(mUpgradeCostKey, value); }

        public int TurboUpgrade { get => Get(mTurboUpgradeKey, 0); set => Set(mTurboUpgradeKey, value); }

        public int BrakeUpgrade { get => Get(mBrakeUpgradeKey, 0); set => Set(mBrakeUpgradeKey, value); }

        public int ExhaustUpgrade { get => Get(mExhaustUpgradeKey, 0); set => Set(mExhaustUpgradeKey, value); }

        public int SuspensionUpgrade { get => Get(mSuspensionUpgradeKey, 0); set => Set(mSuspensionUpgradeKey, value); }

        public int AntiRollBarSetup { get => Get(mAntiRollBarsKey, NeutralSetup); set => Set(mAntiRollBarsKey, value); }

        public int HeightSetup { get => Get(mHeightKey, NeutralSetup); set => Set(mHeightKey, value); }

        public int GearboxSetup { get => Get(mGearRatiosKey, NeutralSetup); set => Set(mGearRatiosKey, value); }

        public int SuspensionSetup { get => Get(mSuspensionsKey, NeutralSetup); set => Set(mSuspensionsKey, value); }

        /// <summary>Never upgraded, and set up as it was delivered.</summary>
        public bool IsStock => (TurboUpgrade, BrakeUpgrade, ExhaustUpgrade, SuspensionUpgrade) is (0, 0, 0, 0)
            && (GearboxSetup, SuspensionSetup, AntiRollBarSetup, HeightSetup) is (NeutralSetup, NeutralSetup, NeutralSetup, NeutralSetup);

        /// <summary>Videos to watch for a free trial drive. Setting it starts the count afresh. Not stored.</summary>
        public int TestModeRequiredAd { get; set => field = TestModeRemainingAd = value; }

        public int TestModeRemainingAd { get; set; }

        /// <summary>The car is on a trial drive. Not stored.</summary>
        public bool TestMode { get; set; }

        /// <summary>A name that is already registered keeps its record, whatever the index. The empty name gets none.</summary>
        public static VehicleInfo? CreateVehicleInfoInstance(string name, int persistantDataIndex)
        {
            if (name.Length > 0 && !sVehicleInfosByName.ContainsKey(name))
            {
                sVehicleInfosByName.Add(name, new VehicleInfo(persistantDataIndex) { Name = name });
            }

            return sVehicleInfosByName.GetValueOrDefault(name);
        }

        /// <summary>The catalogue registers the cars, so there are none before it has been built.</summary>
        public static VehicleInfo? GetVehicleInfoByName(string name)
        {
            if (!sVehicleInfosByName.TryGetValue(name, out var info))
            {
                Log.Info($"name: {name} is not found, VehicleInfo.GetVehicleInfoByName ");
            }

            return info;
        }

        /// <param name="fromSerializedData">Count the cars of the cloud record parsed last, in place of the profile's.</param>
        public static int GetOwnedVehicleCount(bool fromSerializedData)
        {
            var owned = fromSerializedData ? SerializableDictionary.GetValue(OWNED_VEHICLES) as string : Instance.OwnedVehicles;
            return (owned ?? "").Split(',').Length;
        }

        /// <summary>Takes every car's upgrades away and centres its set-up.</summary>
        public static void Reset()
        {
            foreach (var car in sVehicleInfosByName.Values)
            {
                car.TurboUpgrade = car.BrakeUpgrade = car.ExhaustUpgrade = car.SuspensionUpgrade = 0;
                car.AntiRollBarSetup = car.HeightSetup = car.GearboxSetup = car.SuspensionSetup = NeutralSetup;
            }
        }

        /// <summary>Appends every car to the cloud-save record that is being built.</summary>
        public static void Serialize() => SectionOf(sVehicleInfosByName.Values).Serialize();

        /// <summary>Restores the cars of the record parsed last: all of them or, if one is faulty, none.</summary>
        public static void Deserialize() => SectionInTheRecord().Deserialize();

        /// <summary>Gives a car these upgrades and this set-up.</summary>
        public void ApplyTo(IVehicleSetupInterface setup)
        {
            (setup.TurboUpgrade, setup.ExhaustUpgrade) = (TurboUpgrade, ExhaustUpgrade);
            (setup.SuspensionUpgrade, setup.BrakeUpgrade) = (SuspensionUpgrade, BrakeUpgrade);
            (setup.FinalDriveAdjustment, setup.SuspensionStringAdjustment) = (GearboxSetup, SuspensionSetup);
            (setup.AntiRollBarStiffnessAdjustment, setup.RideHeightAdjusment) = (AntiRollBarSetup, HeightSetup);
        }

        /// <summary>A record from before a car was added has nothing to say about that car.</summary>
        internal static RecordSection SectionInTheRecord() =>
            SectionOf(sVehicleInfosByName.Values.Where(car => SerializableDictionary.ContainsValue(car.DataName)));

        private static RecordSection SectionOf(IEnumerable<VehicleInfo> cars) => new(cars.SelectMany(car => car.RecordFields()));

        private RecordField[] RecordFields() =>
        [
            RecordField.Required(mNameKey, Name, value => Name = value),
            RecordField.Required(mTurboUpgradeKey, TurboUpgrade, value => TurboUpgrade = value),
            RecordField.Required(mBrakeUpgradeKey, BrakeUpgrade, value => BrakeUpgrade = value),
            RecordField.Required(mExhaustUpgradeKey, ExhaustUpgrade, value => ExhaustUpgrade = value),
            RecordField.Required(mSuspensionUpgradeKey, SuspensionUpgrade, value => SuspensionUpgrade = value),
            RecordField.Required(mAntiRollBarsKey, AntiRollBarSetup, value => AntiRollBarSetup = value),
            RecordField.Required(mHeightKey, HeightSetup, value => HeightSetup = value),
            RecordField.Required(mGearRatiosKey, GearboxSetup, value => GearboxSetup = value),
            RecordField.Required(mSuspensionsKey, SuspensionSetup, value => SuspensionSetup = value),
        ];
    }
}

/*
 * Builds the services of a battle and saves or restores the part of them that goes into the
 * snapshot. Install creates the rules, then the services of both sides, then the commanders that
 * act on them, because each group resolves services registered by the one before. With a snapshot,
 * the allied team is rebuilt while the sides are installed, and FromInterruption restores the
 * other saved services once everything exists. The Installer also holds the gate that decides on
 * which frames the shared tick runs.
 */
using Korvan.AppBattle.AutoMode;
using Korvan.AppBattle.Configs;
using Korvan.AppBattle.Frontline;
using Korvan.AppBattle.Skills;
using Korvan.AppBattle.Units;
using Korvan.ServiceLocator;
using static Korvan.AppBattle.Units.Affiliation;

namespace Korvan.AppBattle;

public sealed partial class Locator
{
    /// <summary>The locator's section of the snapshot. Of the services that each side has, only the allies' are kept.</summary>
    public string MakeInterruption() => Json.Write(new Interruption
    {
        BattleTimerJson = Saved(Resolve<IBattleTimer>()).MakeInterruption(),
        SortieCostJson = Saved(Resolve<ISortieCost>(Ally)).MakeInterruption(),
        StatisticsJson = Saved(Resolve<IStatistics>()).MakeInterruption(),
        TeamJson = Saved(Resolve<ITeam>(Ally)).MakeInterruption(),
        SkillManagerJson = Saved(Resolve<ISkillManager>(Ally)).MakeInterruption(),
    });

    /// <summary>
    /// The services are resolved by their battle interfaces, so the cast fails with an exception if
    /// an implementation that belongs in the snapshot is not IInterruptible.
    /// </summary>
    private static IInterruptible Saved(object service) => (IInterruptible)service;

    /// <summary>
    /// TeamJson is absent here because InstallSides has already given it to the team's constructor;
    /// the commanders need the finished team when they are built.
    /// </summary>
    private void FromInterruption(Interruption saved)
    {
        Saved(Resolve<IBattleTimer>()).FromInterruption(saved.BattleTimerJson);
        Saved(Resolve<IStatistics>()).FromInterruption(saved.StatisticsJson);
        Saved(Resolve<ISortieCost>(Ally)).FromInterruption(saved.SortieCostJson);
        Saved(Resolve<ISkillManager>(Ally)).FromInterruption(saved.SkillManagerJson);
    }

    /// <summary>Builds a battle's services. Each joins the tick as it is built, so the order here is the order within a frame.</summary>
    public sealed class Installer
    {
        private static readonly Affiliation[] Sides = [Ally, Enemy];

        private readonly Locator _locator = new();
        /// <summary>
        /// Follows the judge's OnJudged and OnContinue, so the tick stops at a verdict and starts
        /// again when the battle is continued.
        /// </summary>
        private bool isJudged;

        private Installer()
        {
        }

        /// <param name="json">The locator's section of a snapshot; empty for a fresh battle.</param>
        public static void Install(string json = "")
        {
            // A locator that is already there is kept as it is, and the json passed in is ignored.
            if (ServiceLocatorProvider.Resolve<Locator>() is not null)
            {
                return;
            }

            var installer = new Installer();
            var saved = string.IsNullOrEmpty(json) ? null : Json.Parse<Interruption>(json);
            installer.InstallRules();
            installer.InstallSides(saved);
            installer.InstallCommanders();
            if (saved is not null)
            {
                installer._locator.FromInterruption(saved);
            }
        }

        /// <summary>
        /// Asked anew on each frame by the Updater. Before the scene manager exists, or while it is
        /// not under way, the answer is false and no time is published.
        /// </summary>
        private bool IsRunning() =>
            BattleSceneManager.Instance is { IsUnderWay: true } && !TutorialSystem.Instance.IsPlaying() && !isJudged;

        private void InstallRules()
        {
            var updater = Add<IUpdater>(new Updater(IsRunning));
            // The same tick without its seconds, for services that need to know only that a frame
            // has run.
            var ticks = updater.OnUpdate.AsUnitObservable();
            Add<IBattleTimer>(new BattleTimer(updater));
            Add<IStatistics>(new Statistics());
            Add<IFrontline>(new Frontline.Frontline(ticks));

            // Built after the timer and the frontline, so within a frame it comes after them in
            // the tick.
            var judge = Add<IBattleJudge>(new BattleJudge(ticks));
            judge.OnJudged.Subscribe(_ => isJudged = true);
            judge.OnContinue.Subscribe(_ => isJudged = false);
        }

        private void InstallSides(Interruption? saved)
        {
            var battle = BattleDataController.Instance;
            var provider = Add<IUnitDataProvider>(new UnitDataProvider());
            AddForEachSide<ISortieCost>(side => new SortieCost(side, ItemUsageConfig.IsUseBattlePtBoost, Get<IUpdater>().OnUpdate));
            AddForEachSide<IEmergencyAlertNotifier>(side => new EmergencyAlertNotifier(side, Get<IFrontline>().OnPositionUpdate));

            // The saved team is used only when the battle is being resumed and the snapshot was
            // read; otherwise the team comes from the unit data.
            _locator.Register<ITeam>(Ally, battle.existsInterruption && saved is not null ? new Units.Team(saved.TeamJson) : new(provider));
            // The enemy's team is not in the snapshot, so a resumed battle builds it anew from the
            // opponent. Without an opponent the constructor is given null.
            _locator.Register<ITeam>(Enemy, new VsPlayerTeam(provider, battle.GuildBattle.Opponent?.Team));
        }

        private void InstallCommanders()
        {
            // Taken once for both sides. A new commander may resolve only what InstallRules and
            // InstallSides have registered.
            var (tick, seconds, judge) = (Get<IUpdater>().OnUpdate, Get<IBattleTimer>().OnSecondsUpdate, Get<IBattleJudge>());

            // Only the allies' sorties are given OnJudged as well as the tick.
            AddForEachSide<IAutoSortie>(side => side == Ally
                ? new AllyAutoSortie(Get<ITeam>(side), Get<ISortieCost>(side), Get<IEmergencyAlertNotifier>(side), tick, judge.OnJudged)
                : new VsPlayerAutoSortie(Get<ITeam>(side), Get<ISortieCost>(side), Get<IEmergencyAlertNotifier>(side), tick));
            AddForEachSide<IAutoSkill>(side => side == Ally
                ? new AllyAutoSkill(Get<ITeam>(side), tick, seconds)
                : new VsPlayerAutoSkill(Get<ITeam>(side), tick, seconds));
            AddForEachSide<ISkillManager>(side => new SkillManager(side, Get<IStatistics>(), judge, Get<ITeam>(side)));
        }

        /// <summary>
        /// T is the interface named by the caller, and the service is registered under it. Left to
        /// inference, T would be the concrete class, and Resolve by interface would ask for a
        /// different type.
        /// </summary>
        private T Add<T>(T service)
        {
            _locator.Register(service);
            return service;
        }

        /// <summary>
        /// Runs the builder for Ally and then for Enemy, so the allies' service comes first in the
        /// tick.
        /// </summary>
        private void AddForEachSide<T>(Func<Affiliation, T> build) => Sides.ForEach(side => _locator.Register(side, build(side)));

        private T Get<T>() => _locator.Resolve<T>();

        private T Get<T>(Affiliation side) => _locator.Resolve<T>(side);
    }

    internal sealed class Interruption
    {
        public string BattleTimerJson = "";
        public string SortieCostJson = "";
        public string StatisticsJson = "";
        public string TeamJson = "";
        public string SkillManagerJson = "";
    }
}

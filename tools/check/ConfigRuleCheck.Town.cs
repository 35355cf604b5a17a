/*
 * Checks the NPCs with their tasks and dialogues, the furniture chats, and the links between
 * scenes. Problems calls CheckNpcs, CheckFurniture and CheckPlaces, which report through Require
 * and RequireEachOnce into the shared _problems list. TreeOf finds a dialogue tree by name and
 * EndingsOf lists the triggers it can end on; the rules for NPC states and for furniture both
 * build on this pair.
 */
using Daywage.Game;
using static Daywage.Game.EnumDef;

namespace Daywage.Tools;

internal sealed partial class ConfigRuleCheck
{
    /// <summary>
    /// One dictionary from text id to text for each language. It is filled when the check is
    /// constructed, which CheckCommand does before it boots the game, so an initializer here must
    /// not need the loaded game.
    /// </summary>
    private readonly List<Dictionary<string, string>> _dialogueTexts = [.. LocalizationManager._languages.Select(
        language => LocalizationManager.ReadTable(LocalizationManager.LocationType.Dialogues, language).localizations)];

    /// <summary>
    /// Set and TabList run in parallel, so a name's index in one finds its tree in the other. An
    /// unknown name gives index -1, for which ElementAtOrDefault answers null instead of throwing.
    /// </summary>
    private static Dialogues.WindowSet? TreeOf(Dialogues? talks, string name) => talks?.Set.ElementAtOrDefault(talks.TabList.IndexOf(name));

    /// <summary>
    /// A window without connections ends the talk. A missing tree has no endings, so callers need
    /// no null test of their own.
    /// </summary>
    private static IEnumerable<string> EndingsOf(Dialogues.WindowSet? tree) =>
        tree?.Windows.Where(window => window.Connections.Count == 0).Select(window => window.TriggerText) ?? [];

    private void CheckNpcs()
    {
        foreach (var npc in Game.npcConfigData.npcConfigs)
        {
            npc.allState.ForEach(CheckState);
            CheckAnswers(npc);
            foreach (var task in npc.allTask)
            {
                Require(task, task.takeState.npcStateType == NpcStateType.接取任务, "its takeState must be of the type 接取任务");
                Require(task, task.completeState.npcStateType == NpcStateType.完成任务, "its completeState must be of the type 完成任务");
                RequireEachOnce(task, "reward item", task.rewardItem.Select(reward => reward.bagItemConfig.ID));
            }
        }

        foreach (var job in Game.partTimeConfigData.partTimeConfigs)
        {
            // A job without an NPC state passes through the `?? true`; otherwise the NPC it
            // belongs to must have isSaveData set.
            Require(job, job.partNpcStateConfig?.belongNpcConfig.isSaveData ?? true, "no task unlocks this job");
        }
    }

    private void CheckState(NpcStateConfig state)
    {
        var tree = TreeOf(state.belongNpcConfig.dialogues, state.dialoguesTreeName);
        var isTask = state.npcStateType is NpcStateType.接取任务 or NpcStateType.完成任务;
        // Only the two task types and 闲聊 need a dialogue tree; other types may name one that does
        // not exist.
        var talks = isTask || state.npcStateType == NpcStateType.闲聊;
        Require(state, !talks || tree != null, $"the NPC has no dialogue tree '{state.dialoguesTreeName}'");
        Require(state, !isTask || state.taskConfig != null, "no task names this state");
        // When a task state's tree is missing, EndingsOf is empty and this rule fails too, so one
        // wrong tree name gives two problems.
        Require(state, isTask ? state.triggerName != "" && EndingsOf(tree).Contains(state.triggerName) : state.triggerName == "",
            "a task's state, and no other, needs a triggerName that its dialogue ends on");
        Require(state, state.npcStateType != NpcStateType.特殊 || state.eventStates.Count > 0, "a special state needs eventStates");
    }

    // The chosen answer is found again by its text.
    private void CheckAnswers(NpcConfig npc)
    {
        if (npc.dialogues is not { } talks)
        {
            return;
        }

        // For each window that offers a choice, this collects the text ids of the windows its
        // answers lead to.
        var questions = talks.Set.Zip(talks.TabList).SelectMany(
            tree => tree.First.Windows.Where(window => window.IsChoice()),
            (tree, question) => question.Connections.Select(id => talks.TextId(tree.Second, tree.First.GetWindow(id)!.locationId)));
        // Pairs every question with every language, since two answers can differ in one language
        // and read the same in another.
        foreach (var (answers, texts) in questions.SelectMany(_ => _dialogueTexts, (answers, texts) => (answers, texts)))
        {
            // No needed keys are passed, so only repeats are reported. An id without a text stands
            // for itself, which keeps two untranslated answers from counting as equal.
            RequireEachOnce(npc, "answer", answers.Select(id => texts.GetValueOrDefault(id, id)));
        }
    }

    private void CheckFurniture()
    {
        var furniture = Game.furnitureConfigData;
        foreach (var piece in furniture.furnitureConfigs.Where(piece => piece.level > 0))
        {
            var endings = EndingsOf(TreeOf(piece.dialogues, piece.dialoguesTree)).ToList();
            Require(piece, piece.bagItemConfig != null, "it needs a bag item to post");
            // The count is tested as well because TrueForAll holds for an empty list.
            Require(piece, endings.Count > 0 && endings.TrueForAll(trigger => trigger.Contains("furniture")),
                $"the chat '{piece.dialoguesTree}' must end on a trigger that contains 'furniture'");
        }

        foreach (var levels in furniture.furnitureConfigs.GroupBy(piece => piece.furnitureType, piece => piece.level))
        {
            // Levels must run from 1 to the highest without gaps or repeats. Levels 1, 2, 4 report
            // that 3 is missing, and 1, 2, 2 report 2 as given twice.
            RequireEachOnce(furniture, $"{levels.Key} of level", levels, Enumerable.Range(1, levels.Max()));
        }
    }

    private void CheckPlaces()
    {
        var graph = Game.sceneNodeConfigData;
        // Holds both ends of every pair, so a point counts as partnered whichever side it is on.
        var paired = Game.flashToFlashs.SelectMany(pair => new[] { pair.from, pair.to }).ToHashSet();
        foreach (var scene in graph.sceneNodes)
        {
            Require(scene, scene.connectionScene.Count == scene.flashDatas.Count, "each neighbour needs one entry of flashDatas");
            Require(scene, scene.flashDatas.SelectMany(hop => hop.flashNames).All(paired.Contains), "a hop's point has no partner");
        }

        var venueScenes = Game.timeControllData.objectStateDatas.SelectMany(venue => venue.influenceScenes);
        // A scene that several venues influence is asked for more than once. If its exit is
        // missing the message repeats, and CheckCommand drops the copies.
        RequireEachOnce(graph, "forced exit from", graph.sceneOuts.Select(exit => exit.sceneName), venueScenes);
        RequireEachOnce(Game, "entry of areaDatas for", Game.areaDatas.Select(area => area.atSceneName), Enum.GetValues<SceneName>());
        foreach (var kind in Game.passerbyConfigData.passerbyConfigs)
        {
            // The pattern also fails on a slot without any weights.
            Require(kind, kind.pathDatas.TrueForAll(slot => slot.sceneWeights is [{ weight: >= 1 }, ..]),
                "a slot's first weight must be at least 1");
            Require(kind, new[] { kind.stand, kind.sickWalk01, kind.walk01, kind.walk02, kind.walk03 }.All(names => names.Count > 0),
                "it needs animations for standing and for every walk");
        }
    }
}

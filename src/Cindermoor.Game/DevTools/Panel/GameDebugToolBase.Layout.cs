using System.Reflection;

namespace Vexhollow.Devevez;

public abstract partial class GameDebugToolBase
{
    private const int AboveScreens = 29_000;
    private const float ButtonWidth = 224;
    private const float ButtonHeight = 64;
    private const float CellGap = 12;

    /// <summary>Builds the panel from the tool's descriptors and leaves it closed.</summary>
    public void Init()
    {
        var catalogue = new DebugCatalogue(GetType());
        properties.AddRange(catalogue.Infos);
        Kit.Canvas("DebugCanvas", AboveScreens,
                Kit.Tint("MainPanel", new Color(0, 0, 0, 0.4f)).Catching().Fill().Into(out parentPanel).Children(
                    Kit.Panel(
                            Kit.Scroller("ScrollView", Axis.Vertical,
                                Kit.Column([Infos(), .. catalogue.Groups.Select(Group)]).Gap(16).Align(Anchor.TopLeft)))
                        .Fill(new Padding(20, 20)),
                    Kit.Close("Button Close").OnClick(Close).At(Anchor.TopRight, -8, -8).Into(out buttonClose)))
            .Spawn(Transform);
        init = true;
        CloseImmediately();
    }

    private Node Infos() => Kit.Column(
            properties.Select(info => Kit.Body(size: 20).Literal().Named($"Property {info.Label}").Into(debugInfoTexts)))
        .Named("Infos").Gap(4).Align(Anchor.TopLeft);

    private Node Group(DebugGroup group)
    {
        var index = debugGroups.Count;
        var rows = new List<RectTransform>();
        var withArguments = group.Actions.Where(action => action.Parameters.Length > 0);
        var plain = group.Actions.Where(action => action.Parameters.Length == 0);
        var node = Kit.Column(
            [
                Kit.Button("Title", group.Title, Tone.Neutral).OnClick(() => CollapseGroup(index)).Width(ButtonWidth * 2),
                .. withArguments.Select(action => ActionRow(action).Inactive().Into(rows)),
                Kit.Grid(ButtonWidth, ButtonHeight, BUTTON_COLUMN, plain.Select(action => ActionButton(action, () => [])))
                    .Named("Normal Functions").Gap(CellGap).Inactive().Into(rows),
            ])
            .Named(group.Title).Gap(8).Align(Anchor.TopLeft).Into(out RectTransform container);
        debugGroups.Add(group.Title);
        debugGroupsCollapse.Add(false);
        debugGroupsParents.Add(container);
        debugGroupsRectTransform.Add(new ListRectTransform(rows));
        return node;
    }

    private Node ActionRow(DebugAction action)
    {
        var slots = new object?[action.Parameters.Length];
        return Kit.Row(
            [
                .. action.Parameters.Select((parameter, i) => ParameterCell(action, parameter, slots, i)),
                ActionButton(action, () => slots),
            ])
            .Named($"Fuction {action.Name}").Gap(CellGap);
    }

    private Node ParameterCell(DebugAction action, ParameterInfo parameter, object?[] slots, int i)
    {
        var name = parameter.Name ?? "";
        if (parameter.GetCustomAttribute<SelectAttribute>() is { } select)
        {
            return Kit.Dropdown(name).Size(ButtonWidth, ButtonHeight).Configure<Dropdown>(dropdown =>
            {
                // Keeping the slot for an emptied list would pass the action an option that is no longer listed.
                dropdown.ValueChanged.AddListener(chosen =>
                    slots[i] = chosen >= 0 && chosen < dropdown.Options.Count ? dropdown.Options[chosen] : null);
                if (GetType().GetMethod(select.MethodName, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) is not { } source)
                    return;

                dropdowns.Add((dropdown, source));
                if (source.Invoke(this, null) is List<string> options)
                    dropdown.AddOptions(options);
                if (dropdown.Value >= 0 && dropdown.Value < dropdown.Options.Count)
                    slots[i] = dropdown.Options[dropdown.Value];
            });
        }

        return Kit.Input(name, action.Name).Size(ButtonWidth, ButtonHeight).Configure<InputField>(field =>
        {
            field.Content = GetContentType(parameter.ParameterType);
            field.ValueChanged.AddListener(text => DebugCatalogue.SetParam(text, parameter.ParameterType, ref slots[i]));
        });
    }

    private Node ActionButton(DebugAction action, Func<object?[]> slots) =>
        Kit.Button($"Button {action.Name}", action.Name, Tone.Confirm)
            .Size(ButtonWidth, ButtonHeight)
            .OnClick(() => Run(action, slots()));
}

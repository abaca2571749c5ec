/*
 * Guards the borders between the game's folders by inspecting its code instead of running it. Most
 * tests read the C# files as text: GameSourceFolder finds the source tree above the test binaries,
 * and NamesRoom or a regular expression looks for forbidden names. One test reads the compiled bot
 * through reflection, with Referenced decoding each method body and Barred and BarredMember
 * judging what is found. Each test collects its offenders and asserts that there are none, so a
 * failure lists them.
 */
using System.Reflection;

namespace DoorDuty.Game.Tests.Shared;

public sealed class RoomDependencyTests
{
    // Sound, menus and motion listen to the game; the game's own rooms never reach into them.
    [Theory]
    [InlineData("Session")]
    [InlineData("Visitors")]
    [InlineData("Player")]
    [InlineData("Shared")]
    public void A_game_room_imports_nothing_from_the_front_end(string room)
    {
        var folder = Path.Combine(GameSourceFolder(), room);
        // A plain text search: the name counts in a comment or a string as much as in a using.
        var offenders = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains("DoorDuty.Game.Frontend", StringComparison.Ordinal))
            .Select(Path.GetFileName)
            .ToList();
        Assert.Empty(offenders);
    }

    // Rooms meet one way: what a room may not name, however it would reach it (a using or a qualified name).
    [Theory]
    [InlineData("Shared", "Session Visitors Player Action Frontend Ads Analytics Platform Content Scenes Autoplay Unplaced")]
    [InlineData("Visitors", "Session Player Action Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Player", "Session Action Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Session", "Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Action", "Session Visitors Player Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Frontend", "Content Ads Analytics Scenes Autoplay")]
    [InlineData("Platform", "Shared Session Visitors Player Action Frontend Ads Analytics Content Scenes Autoplay")]
    [InlineData("Analytics", "Ads Session Visitors Player Action Frontend Content Scenes Autoplay")]
    [InlineData("Ads", "Session Visitors Player Action Frontend Content Scenes Autoplay")]
    [InlineData("Content", "Ads Scenes Autoplay")]
    [InlineData("Autoplay", "Scenes")]
    [InlineData("Unplaced", "Scenes Autoplay")]
    public void A_room_names_none_of_the_rooms_above_it(string room, string forbidden)
    {
        // Each file is tried against each name in the space-separated list, so a file that reaches
        // into two forbidden rooms gives two entries.
        var offenders = (
            from file in Directory.EnumerateFiles(Path.Combine(GameSourceFolder(), room), "*.cs", SearchOption.AllDirectories)
            from other in forbidden.Split(' ')
            where NamesRoom(File.ReadAllText(file), other)
            select $"{Path.GetFileName(file)} -> {other}").ToList();
        Assert.Empty(offenders);
    }

    // The executable draws, listens and steps frames: it reaches the game through the scene wiring, the shared
    // kernel, the simulated services it shows as overlays and the run modes, never a room's insides.
    [Fact]
    public void The_host_reaches_the_game_only_through_its_wiring_kernel_services_and_run_modes()
    {
        // The executable's project lies beside the game's, so the path goes up one folder from the
        // game source.
        var host = Path.Combine(Directory.GetParent(GameSourceFolder())!.FullName, "DoorDuty.Desktop");
        // Files under obj are build output and are left out. Shared, Platform, Scenes and Autoplay
        // are absent from the list because the host may name them.
        var offenders = (
            from file in Directory.EnumerateFiles(host, "*.cs", SearchOption.AllDirectories)
            where !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
            from room in "Session Visitors Player Action Frontend Ads Analytics Content Unplaced".Split(' ')
            where NamesRoom(File.ReadAllText(file), room)
            select $"{Path.GetFileName(file)} -> {room}").ToList();
        Assert.Empty(offenders);
    }

    // The bot plays as a person at the screen: it reads the views of what a player sees (the kernel's views, and the
    // outside services' screens over the game) and writes the input snapshot. It names no other room, however it
    // would reach it, and none of the engine's ways into the scene's objects.
    [Fact]
    public void The_bot_reads_only_the_players_views_and_writes_only_input()
    {
        // Compared as whole names, so allowing DoorDuty.Game.Shared opens none of its
        // sub-namespaces; a new using in the bot needs its own entry.
        var allowed = new HashSet<string>(StringComparer.Ordinal)
        {
            "System", "System.Globalization", "System.Numerics", "DoorDuty.Engine", "DoorDuty.Engine.Input",
            "DoorDuty.Game.Shared", "DoorDuty.Game.Shared.Views", "DoorDuty.Game.Platform", "DoorDuty.Game.Platform.Ads",
        };
        // Group 3 is the imported name. An alias has an equals sign that this pattern does not
        // accept, so it falls to intoScene, where a target starting with DoorDuty. is caught.
        var using_ = new System.Text.RegularExpressions.Regex(@"^\s*(global\s+)?using\s+(static\s+)?([\w.]+)\s*;");
        // The first alternative wants a dot, bracket or angle bracket after the word, so
        // GetComponent<T> is caught and the bare word is not. The second bars the runtime's
        // lookups, such as runtime.FindObjectsOfType, and the third a qualified name that starts
        // with a room or with DoorDuty.
        var intoScene = new System.Text.RegularExpressions.Regex(
            @"\b(GameObject|Component|Behaviour|Transform|RectTransform|Button|\w*Collider|Physics|GetComponents?\w*|FindObjects?OfType|instance|Instance)\b\s*[.(<]"
            + @"|\b_?[rR]untime\s*\.\s*(Find\w*|AllObjects|Scenes|Services)\b"
            + @"|\b(Game\.)?(Session|Visitors|Player|Frontend|Ads|Analytics|ActionScene|Content|Scenes|Unplaced)\.[A-Z]|\bDoorDuty\.");
        var offenders = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameSourceFolder(), "Autoplay"), "*.cs", SearchOption.AllDirectories))
        {
            foreach (var (line, number) in File.ReadLines(file).Select((l, i) => (l, i + 1)))
            {
                // Whatever follows the slashes is dropped, so a comment may mention a scene type.
                var code = line.Split("//")[0];
                // The bot's own namespace line contains DoorDuty. and would match intoScene.
                if (code.TrimStart().StartsWith("namespace ", StringComparison.Ordinal))
                {
                    continue;
                }

                var imported = using_.Match(code);
                // A plain using is judged by the allowed list alone, any other line by the
                // pattern. The static Vector3.Transform is renamed for the match, since its ending
                // would otherwise pass for the scene's Transform.
                if (imported.Success ? !allowed.Contains(imported.Groups[3].Value) : intoScene.IsMatch(code.Replace("Vector3.Transform(", "Vector3.Turn(", StringComparison.Ordinal)))
                {
                    offenders.Add($"{Path.GetFileName(file)}:{number}: {line.Trim()}");
                }
            }
        }

        Assert.Empty(offenders);
    }

    // The same rule read from the compiled bot, which no using, alias or qualified name can hide from: every type and
    // member its code touches (fields, signatures, locals, each call, field and type its instructions name) is the
    // system's, the kernel's, the outside services', the bot's own, or the engine's outside its scene objects.
    [Fact]
    public void The_compiled_bot_touches_no_scene_object_and_no_other_room()
    {
        var game = typeof(DoorDuty.Game.Shared.GameEvents).Assembly;
        var engine = typeof(DoorDuty.Engine.Runtime).Assembly;
        string[] gameAllowed = ["DoorDuty.Game.Shared", "DoorDuty.Game.Platform", "DoorDuty.Game.Autoplay"];
        string[] engineBarred = ["DoorDuty.Engine.UI", "DoorDuty.Engine.Physics", "DoorDuty.Engine.Physics2D", "DoorDuty.Engine.Rendering", "DoorDuty.Engine.Animation", "DoorDuty.Engine.Helpers"];
        // Judges one type. Types from assemblies other than the game and the engine pass, unless a
        // generic argument is barred.
        bool Barred(Type t)
        {
            t = t.IsArray || t.IsByRef || t.IsPointer ? t.GetElementType()! : t;
            // Arguments are judged one by one, so List<GameObject> is barred although List belongs
            // to the system. An open definition has only type parameters to offer and skips this
            // step.
            if (t.IsGenericType && !t.IsGenericTypeDefinition && t.GetGenericArguments().Any(Barred))
            {
                return true;
            }

            var ns = t.Namespace ?? string.Empty;
            // An allowed name covers what lies below it: the added dot lets in
            // DoorDuty.Game.Shared.Views but would not let in a namespace that merely begins with
            // the same letters.
            if (t.Assembly == game)
            {
                // The compiler's own helpers (string switches, spans of constants) belong to no room.
                return ns.Length > 0 && !gameAllowed.Any(a => ns == a || ns.StartsWith(a + ".", StringComparison.Ordinal));
            }

            // The engine is judged the other way round from the game: whatever is not listed here
            // is open. A new scene type placed directly in DoorDuty.Engine that is no Component
            // has to be added by hand.
            return t.Assembly == engine && (engineBarred.Any(b => ns == b || ns.StartsWith(b + ".", StringComparison.Ordinal))
                || typeof(DoorDuty.Engine.Component).IsAssignableFrom(t) || t == typeof(DoorDuty.Engine.GameObject)
                || t == typeof(DoorDuty.Engine.Scene) || t == typeof(DoorDuty.Engine.SceneManager) || t == typeof(DoorDuty.Engine.ServiceRegistry));
        }

        // Runtime itself is not barred, so its ways into the scene are barred by name; a property
        // appears in the instructions as its getter, hence get_Scenes. The last clause catches a
        // generic call on an allowed type that is given a barred type argument.
        bool BarredMember(MemberInfo m) =>
            (m.DeclaringType is { } owner && Barred(owner))
            || (m is MethodBase call && call.DeclaringType == typeof(DoorDuty.Engine.Runtime) && (call.Name.StartsWith("Find", StringComparison.Ordinal) || call.Name is "AllObjects" or "get_Services" or "get_Scenes" or "get_Physics"))
            || (m is MethodInfo generic && generic.IsGenericMethod && generic.GetGenericArguments().Any(Barred));

        // The set lists a member once per method however often it is called, and keeps the report
        // in a steady order.
        var offenders = new SortedSet<string>(StringComparer.Ordinal);
        // A nested type reports the namespace of its outer type, so the classes that hold lambdas
        // and iterators are walked too.
        foreach (var type in game.GetTypes().Where(t => t.Namespace == "DoorDuty.Game.Autoplay"))
        {
            // DeclaredOnly leaves inherited members out, so each type answers only for what it
            // declares.
            const BindingFlags All = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var field in type.GetFields(All).Where(f => Barred(f.FieldType)))
            {
                offenders.Add($"{type.Name}.{field.Name}: {field.FieldType.Name}");
            }

            // GetMethods includes property accessors but not constructors, which are added because
            // field initializers run inside them.
            foreach (var method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
            {
                var body = method.GetMethodBody();
                // A constructor has no return type and an abstract method no body, so each adds an
                // empty list in that place.
                var signature = method.GetParameters().Select(p => p.ParameterType)
                    .Concat(method is MethodInfo mi ? [mi.ReturnType] : [])
                    .Concat(body?.LocalVariables.Select(l => l.LocalType) ?? []);
                foreach (var t in signature.Where(Barred))
                {
                    offenders.Add($"{type.Name}.{method.Name}: {t.Name}");
                }

                foreach (var member in Referenced(method, body).Where(BarredMember))
                {
                    offenders.Add($"{type.Name}.{method.Name} -> {member.DeclaringType?.Name}.{member.Name}");
                }
            }
        }

        Assert.Empty(offenders);
    }

    // The members and types a method's instructions name.
    private static IEnumerable<MemberInfo> Referenced(MethodBase method, MethodBody? body)
    {
        var il = body?.GetILAsByteArray();
        // Abstract and external methods have no instructions to read.
        if (il is null)
        {
            yield break;
        }

        // Holds the two-byte opcodes as well, keyed by their full value.
        var oneByte = new Dictionary<short, System.Reflection.Emit.OpCode>();
        foreach (var f in typeof(System.Reflection.Emit.OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var op = (System.Reflection.Emit.OpCode)f.GetValue(null)!;
            oneByte[op.Value] = op;
        }

        // A token inside generic code can refer to T, and resolving it needs the arguments of the
        // type and the method.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        // The loop has no step of its own: each pass moves past one opcode and its operand. A
        // wrong size would make operand bytes read as opcodes from there on.
        for (var at = 0; at < il.Length;)
        {
            short code = il[at++];
            if (code == 0xFE)
            {
                // FE announces a two-byte opcode. For ceq, bytes FE 01, this gives 0xFE01, which
                // as a short is -511, the number OpCode.Value holds.
                code = unchecked((short)(0xFE00 | il[at++]));
            }

            var op = oneByte[code];
            // The operand's length in bytes. A switch stores a count and then four bytes per
            // target, so three targets take 4 + 12 = 16. The default of four covers tokens, long
            // branches and 32-bit constants.
            var size = op.OperandType switch
            {
                System.Reflection.Emit.OperandType.InlineNone => 0,
                System.Reflection.Emit.OperandType.ShortInlineBrTarget or System.Reflection.Emit.OperandType.ShortInlineI or System.Reflection.Emit.OperandType.ShortInlineVar => 1,
                System.Reflection.Emit.OperandType.InlineVar => 2,
                System.Reflection.Emit.OperandType.InlineI8 or System.Reflection.Emit.OperandType.InlineR => 8,
                System.Reflection.Emit.OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
            // Only these operands are tokens of members or types. A string token also takes four
            // bytes but names no member, so it is skipped.
            if (op.OperandType is System.Reflection.Emit.OperandType.InlineMethod or System.Reflection.Emit.OperandType.InlineField
                or System.Reflection.Emit.OperandType.InlineType or System.Reflection.Emit.OperandType.InlineTok)
            {
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArgs, methodArgs);
                if (member is not null)
                {
                    yield return member;
                }
            }

            // Moved only now, because the token above is read from the start of the operand.
            at += size;
        }
    }

    // What a tool is and does is said in the tool table, how it looks and sounds in the look table; a switch over the
    // tools anywhere else is a second list that the next tool would have to be added to.
    [Fact]
    public void Only_the_tool_table_and_the_look_table_switch_over_the_tools()
    {
        // The first half finds case labels, the second the arms of a switch expression, including
        // several values joined with or before the arrow.
        var toolCase = new System.Text.RegularExpressions.Regex(
            @"case\s+(ToolCatalog|ToolKind|Triggers\.PickableObjectType|PickableObjectType)\.|(ToolCatalog|ToolKind|PickableObjectType)\.\w+(\s+or\s+[\w.]+)*\s*=>");
        // Matched against the end of the path with a separator in front, so a file of the same
        // name in another folder is not excused.
        var allowed = new[] { Path.Combine("Shared", "ToolCatalog.cs"), Path.Combine("Content", "Tools", "ToolLooks.cs") };
        var offenders = Directory.EnumerateFiles(GameSourceFolder(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => !allowed.Any(a => f.EndsWith(Path.DirectorySeparatorChar + a, StringComparison.Ordinal)))
            .Where(f => toolCase.IsMatch(File.ReadAllText(f)))
            .Select(Path.GetFileName)
            .ToList();
        Assert.Empty(offenders);
    }

    [Fact]
    public void No_hook_is_left_to_compile_into_a_silent_no_op()
    {
        // The compiler drops a partial void method without a body together with its calls. The
        // search takes any such declaration as an offence, whether or not a body exists elsewhere.
        var offenders = Directory.EnumerateFiles(GameSourceFolder(), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("partial void ", StringComparison.Ordinal))
            .Select(Path.GetFileName)
            .ToList();
        Assert.Empty(offenders);
    }

    // The action range's folder is the ActionScene namespace.
    private static bool NamesRoom(string source, string room)
    {
        var ns = "DoorDuty.Game." + (room == "Action" ? "ActionScene" : room);
        for (var at = source.IndexOf(ns, StringComparison.Ordinal); at >= 0; at = source.IndexOf(ns, at + 1, StringComparison.Ordinal))
        {
            var end = at + ns.Length;
            // Only a whole name counts: in DoorDuty.Game.PlayerViews the text after Player goes on
            // with a letter, so it does not name the room Player, and the search moves to the next
            // hit.
            if (end == source.Length || !char.IsLetterOrDigit(source[end]))
            {
                return true;
            }
        }

        return false;
    }

    internal static string GameSourceFolder()
    {
        // Climbs from the test binaries to the first folder that contains src/DoorDuty.Game, so
        // the tests need the source tree above their output. Without one the method throws and
        // names the place where it began.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "DoorDuty.Game");
            if (Directory.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("src/DoorDuty.Game is not above " + AppContext.BaseDirectory);
    }
}

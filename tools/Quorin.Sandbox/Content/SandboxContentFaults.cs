using System.Globalization;

namespace Quorin.Sandbox.Content;

/// <summary>
/// The faults the content server injects, settable while it runs (tests) or from the settings
/// (Content:Faults). A request can also ask for one with the header <see cref="HeaderName"/>:
/// "404", "500", "stall[:bytes]", "truncate", "corrupt", "wrong-md5", "slow:bytesPerSecond"
/// (a redirect, which needs an address, is a rule only).
/// </summary>
public sealed class SandboxContentFaults
{
    public const string HeaderName = "X-Sandbox-Fault";

    private readonly object gate = new();
    private readonly List<(SandboxFaultRule Rule, int Left)> rules = new();

    public void Add(SandboxFaultRule rule)
    {
        ArgumentNullException.ThrowIfNull(rule);
        lock (gate)
        {
            rules.Add((rule, rule.Times));
        }
    }

    public void Add(string path, SandboxFaultKind kind, int times = 0, int value = 0, string location = "") =>
        Add(new SandboxFaultRule { Path = path, Kind = kind, Times = times, Value = value, Location = location });

    public void Clear()
    {
        lock (gate)
        {
            rules.Clear();
        }
    }

    /// <summary>The first rule that hits a request for <paramref name="name"/>, counting the hit.</summary>
    public SandboxFaultRule? Take(string name, Func<SandboxFaultKind, bool>? applies = null)
    {
        lock (gate)
        {
            for (int i = 0; i < rules.Count; i++)
            {
                var (rule, left) = rules[i];
                if (!rule.Matches(name) || (applies is not null && !applies(rule.Kind)))
                {
                    continue;
                }

                if (rule.Times == 0)
                {
                    return rule;
                }

                if (left > 0)
                {
                    rules[i] = (rule, left - 1);
                    return rule;
                }
            }

            return null;
        }
    }

    /// <summary>True when a wrong-MD5 rule names the list entry <paramref name="entryName"/>.</summary>
    public bool HasWrongMD5(string entryName)
    {
        lock (gate)
        {
            return rules.Any(r => r.Rule.Kind == SandboxFaultKind.WrongMD5 && r.Rule.Matches(entryName));
        }
    }

    /// <summary>The fault a request header asks for; null when there is none or it is not understood.</summary>
    public static SandboxFaultRule? FromHeader(string? header)
    {
        if (string.IsNullOrWhiteSpace(header))
        {
            return null;
        }

        var parts = header.Trim().Split(':', 2);
        int value = parts.Length > 1 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
        SandboxFaultKind? kind = parts[0].ToLowerInvariant() switch
        {
            "404" => SandboxFaultKind.NotFound,
            "500" => SandboxFaultKind.ServerError,
            "stall" => SandboxFaultKind.Stall,
            "truncate" => SandboxFaultKind.Truncate,
            "corrupt" => SandboxFaultKind.Corrupt,
            "wrong-md5" => SandboxFaultKind.WrongMD5,
            "slow" => SandboxFaultKind.Slow,
            _ => null,
        };
        return kind is { } k ? new SandboxFaultRule { Kind = k, Value = value } : null;
    }
}

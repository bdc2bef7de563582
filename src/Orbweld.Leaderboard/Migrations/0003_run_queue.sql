-- Scores wait here until a checker of the build that made them has played their run log again.
-- state: 0 waiting, 1 taken onto the boards, 2 refused (reason says why). Checkers take rows with
-- FOR UPDATE SKIP LOCKED, so any number of instances share the queue and none takes a row twice.
CREATE TABLE run_queue (
    id bigserial PRIMARY KEY,
    install_id uuid NOT NULL REFERENCES installs (id),
    kind smallint NOT NULL,
    level integer NOT NULL,
    value bigint NOT NULL,
    build text NOT NULL,
    run_log bytea NOT NULL,
    state smallint NOT NULL DEFAULT 0,
    reason text,
    submitted_at timestamptz NOT NULL DEFAULT now(),
    checked_at timestamptz);
CREATE INDEX run_queue_waiting ON run_queue (build, id) WHERE state = 0;
CREATE INDEX run_queue_by_install ON run_queue (install_id, id);
-- Each install's best checked score of each level: the total-score board is their sum.
CREATE TABLE level_bests (
    install_id uuid NOT NULL REFERENCES installs (id),
    level integer NOT NULL,
    value bigint NOT NULL,
    PRIMARY KEY (install_id, level));
